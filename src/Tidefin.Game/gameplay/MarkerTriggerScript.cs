using Tidefin.Engine;

/// <summary>
/// The finishing marker: the first time the player touches it, the level is won. It raises the level-up
/// event itself, so the win carries no time bonus and no leaderboard post.
/// </summary>
public sealed class MarkerTriggerScript : Behaviour
{
    private bool check = false;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Player" || check)
        {
            return;
        }

        check = true;
        UIManager.instance.OnLevelUpEvent.Raise();
    }
}
