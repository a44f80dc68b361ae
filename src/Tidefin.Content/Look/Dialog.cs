using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>
/// A modal dialog from the kit: a dimmed holder over the whole screen, hidden until opened, that takes the pointer
/// from everything under it, and in it a titled panel with optional text and a row of buttons along its foot.
/// The panel's first child is its title.
/// </summary>
public sealed class Dialog
{
    public const float PopSeconds = 0.5f;

    private const float ButtonGap = 24f;
    private const float WidestButton = 230f;
    private const float FootMargin = 32f;

    private readonly List<Button> _buttons = [];

    internal Dialog(GameObject holder, GameObject panel, UiText title, UiText? body)
    {
        Holder = holder;
        Panel = panel;
        Title = title;
        Body = body;
    }

    /// <summary>The dimmed full-screen object; showing and hiding it shows and hides the dialog.</summary>
    public GameObject Holder { get; }

    public GameObject Panel { get; }

    public UiText Title { get; }

    public UiText? Body { get; }

    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>Adds a button to the row along the panel's foot; the row stays centred and shares the width.</summary>
    public Button AddButton(string name, string label, Color color)
    {
        var size = Panel.GetComponent<UiLayout>()!.Size;
        var button = UiKit.Button(Panel.Transform, name, label, color, UiAnchor.Bottom, new Vector2(WidestButton, UiKit.ButtonHeight), new Vector2(0f, -FootMargin));
        _buttons.Add(button);
        var width = Math.Min(WidestButton, (size.X - (2f * FootMargin) - ((_buttons.Count - 1) * ButtonGap)) / _buttons.Count);
        for (var i = 0; i < _buttons.Count; i++)
        {
            var layout = _buttons[i].GetComponent<UiLayout>()!;
            layout.Size = new Vector2(width, UiKit.ButtonHeight);
            layout.Offset = new Vector2((i - ((_buttons.Count - 1) / 2f)) * (width + ButtonGap), -FootMargin);
        }

        return button;
    }

    /// <summary>Shows the dialog with its panel popping up from nothing, on real time so it opens over a frozen game.</summary>
    public void Open()
    {
        Tween.StopAllOn(Panel);
        Holder.SetActive(true);
        Holder.GetComponent<ScrimWhileOpen>()!.Hold();
        Panel.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(Panel.Transform, 1f, PopSeconds).Eased(EaseCurve.OutBack).Unscaled();
    }

    /// <summary>Shrinks the panel away on real time and then hides the dialog; what is behind takes the pointer at once.</summary>
    public void Close()
    {
        Tween.StopAllOn(Panel);
        Holder.GetComponent<ScrimWhileOpen>()!.LetGo();
        Tween.Scale(Panel.Transform, 0f, PopSeconds).Eased(EaseCurve.InBack).Unscaled().WhenDone(() => Holder.SetActive(false));
    }
}
