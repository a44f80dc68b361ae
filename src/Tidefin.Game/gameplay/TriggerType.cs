/// <summary>Which contact of a <see cref="DoActionOnTrigger"/> zone runs its actions.</summary>
public enum TriggerType
{
    Enter = 0,
    Exit = 1,
    Stay = 2,

    /// <summary>Accepted as a value, but no contact handler acts on it: such a zone never fires.</summary>
    All = 3,
}
