namespace Tidefin.Platform.Services;

/// <summary>Which period a load covers; the stand-in keeps scores for all time.</summary>
public enum BoardPeriod
{
    AllTime,
}
