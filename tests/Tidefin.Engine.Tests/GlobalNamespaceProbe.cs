// Stands outside any namespace on purpose: type names in log lines are bare for such types.
#pragma warning disable CA1050
internal sealed class GlobalNamespaceProbe
{
}
#pragma warning restore CA1050
