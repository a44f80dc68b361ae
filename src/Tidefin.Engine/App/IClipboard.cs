namespace Tidefin.Engine;

/// <summary>The system clipboard's text, as a backend provides it.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
