namespace Tidefin.Engine;

/// <summary>The UI of one frame as the backend draws it: commands in order, back to front.</summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = [];

    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    public void Add(in UiDrawCommand command) => _commands.Add(command);

    public void Clear() => _commands.Clear();
}
