using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>The stage props more than one place could use; a place's own stand in its folder.</summary>
public static class StageProps
{
    public static readonly StageProp GiantClam = new("GiantClam", "Giant clam", spot =>
    {
        spot.Props.GiantClam(spot.Parent, spot.Ground);
        return null;
    });

    public static readonly StageProp Pearl = new("Pearl", "Pearl", spot => Taken(spot.Props.Pearl(spot.Parent, spot.Ground)));

    public static readonly StageProp Beacon = new("Beacon", "Beacon", spot =>
    {
        spot.Props.Beacon(spot.Parent, spot.Ground);
        return null;
    });

    /// <summary>Hiding what a stage shows once it is reached, with the sound of taking it.</summary>
    public static Action Taken(GameObject shown) => () =>
    {
        shown.SetActive(false);
        SoundManager.Instance?.PlayEffect(AudioClipsSource.Instance._Grab);
    };
}
