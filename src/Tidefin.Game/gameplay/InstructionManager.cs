using System.Collections;
using Tidefin.Engine;

/// <summary>Types the level's objective one character at a time with a click each, then shows the OK button.</summary>
public sealed class InstructionManager : Behaviour
{
    public UiText _text = null!;
    public float letterPause;
    public GameObject OkButton = null!;

    private string message = "";

    public void WriteText(string msg)
    {
        message = msg;
        _text.Text = "";
        StartRoutine(TypeText());
    }

    private IEnumerator TypeText()
    {
        var typed = message;
        foreach (var character in typed)
        {
            _text.Text += character;
            SoundManager.Instance?.PlayEffect(AudioClipsSource.Instance.typewritterEfect);
            yield return null;
            yield return Wait.Seconds(letterPause);
        }

        OkButton.SetActive(true);
    }
}
