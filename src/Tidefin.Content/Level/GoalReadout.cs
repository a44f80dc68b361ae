using System.Globalization;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// Names the goal the guidance leads to now, how far off it is and whether it lies above or below her, under the
/// level's name ("Ring 1 of 5 · 12 m · below"); rewritten only when one of them changes.
/// </summary>
/// <remarks>
/// The distance changes every few frames as she swims, so each goal's texts are made together the first time it
/// is shown, for every whole metre up to twice its distance then and a margin, each level, above and below; only a
/// farther one is made anew.
/// </remarks>
public sealed class GoalReadout : Behaviour
{
    private const int MarginMetres = 100;

    /// <summary>How far above or below her, in metres, a goal must lie before the readout says so.</summary>
    public const float Level = 1.5f;

    private const int Sides = 3;

    // Past any level's reach; a goal first shown farther off (a glitch) gets no more texts made ahead than this.
    private const int MostMetresMade = 2000;

    private readonly Dictionary<GuideStop, NumberedTexts> _texts = [];
    private GuideStop? _shown;
    private int _metres = -1;
    private int _side;

    public UiText Text { get; set; } = null!;

    public Transform Mermaid { get; set; } = null!;

    /// <summary>The guide of the level being played.</summary>
    public LevelGuide? Guide { get; set; }

    protected override void OnAfterFrame()
    {
        var goal = Guide?.Current;
        var metres = goal is null ? -1 : (int)MathF.Round(System.Numerics.Vector3.Distance(Mermaid.Position, goal.Place.Position));
        var rise = goal is null ? 0f : goal.Place.Position.Y - Mermaid.Position.Y;
        var side = rise > Level ? 1 : rise < -Level ? 2 : 0;
        if (goal == _shown && metres == _metres && side == _side)
        {
            return;
        }

        _shown = goal;
        _metres = metres;
        _side = side;
        Text.Text = goal is null ? string.Empty : TextFor(goal, metres, side);
    }

    private string TextFor(GuideStop goal, int metres, int side)
    {
        if (!_texts.TryGetValue(goal, out var texts))
        {
            texts = TextsFor(goal, Math.Min((2 * metres) + MarginMetres, MostMetresMade));
            _texts[goal] = texts;
        }

        return texts.For((metres * Sides) + side);
    }

    // A method of its own: the lambda's capture of the goal would otherwise be made on every call of the caller.
    private static NumberedTexts TextsFor(GuideStop goal, int farthest) => new(0, (farthest * Sides) + Sides - 1, key => Make(goal, key / Sides, key % Sides));

    private static string Make(GuideStop goal, int metres, int side) => side switch
    {
        1 => string.Create(CultureInfo.InvariantCulture, $"{goal.Name} · {metres} m · above"),
        2 => string.Create(CultureInfo.InvariantCulture, $"{goal.Name} · {metres} m · below"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{goal.Name} · {metres} m"),
    };
}
