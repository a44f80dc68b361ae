using System.Globalization;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>Names the goal the guidance leads to now and how far off it is, under the level's name; rewritten only when either changes.</summary>
/// <remarks>
/// The distance changes every few frames as she swims, so each goal's texts are made together the first time it
/// is shown, for every whole metre up to twice its distance then and a margin; only a farther one is made anew.
/// </remarks>
public sealed class GoalReadout : Behaviour
{
    private const int MarginMetres = 100;

    // Past any level's reach; a goal first shown farther off (a glitch) gets no more texts made ahead than this.
    private const int MostMetresMade = 2000;

    private readonly Dictionary<GuideStop, NumberedTexts> _texts = [];
    private GuideStop? _shown;
    private int _metres = -1;

    public UiText Text { get; set; } = null!;

    public Transform Mermaid { get; set; } = null!;

    /// <summary>The guide of the level being played.</summary>
    public LevelGuide? Guide { get; set; }

    protected override void OnAfterFrame()
    {
        var goal = Guide?.Current;
        var metres = goal is null ? -1 : (int)MathF.Round(System.Numerics.Vector3.Distance(Mermaid.Position, goal.Place.Position));
        if (goal == _shown && metres == _metres)
        {
            return;
        }

        _shown = goal;
        _metres = metres;
        Text.Text = goal is null ? string.Empty : TextFor(goal, metres);
    }

    private string TextFor(GuideStop goal, int metres)
    {
        if (!_texts.TryGetValue(goal, out var texts))
        {
            texts = TextsFor(goal, Math.Min((2 * metres) + MarginMetres, MostMetresMade));
            _texts[goal] = texts;
        }

        return texts.For(metres);
    }

    // A method of its own: the lambda's capture of the goal would otherwise be made on every call of the caller.
    private static NumberedTexts TextsFor(GuideStop goal, int farthest) => new(0, farthest, metres => Make(goal, metres));

    private static string Make(GuideStop goal, int metres) => string.Create(CultureInfo.InvariantCulture, $"{goal.Name} · {metres} m");
}
