namespace Marrowind.Game.Hero;

/// <summary>What the hero's rules have to show. Nothing here may change what happens.</summary>
public interface IPlayerView
{
    /// <summary>The direction that an on-screen control or a replay is giving.</summary>
    void ShowInput(Vector2 direction);

    /// <summary>The hero is steered that way, whether or not it can go. Called in every such frame.</summary>
    void ShowHeading(Vector2 direction);

    /// <summary>The hero reaches for its neighbour without moving.</summary>
    void ShowReach(Vector2 direction);

    /// <summary>An ordinary step begins.</summary>
    void ShowStep();

    /// <summary>A pass through a port begins.</summary>
    void ShowPortPass();

    /// <summary>The hero leans against something that will give way, or has stopped doing so.</summary>
    void ShowPushing(bool isPushing);

    /// <summary>Whether gravity holds the hero. Called in every frame; a change shows as it comes, and at a warp at once.</summary>
    void ShowGravity(bool isOn);

    /// <summary>The hero has been put on its start cell.</summary>
    void ShowWarp();

    /// <param name="explodes">False when an explosion is what killed it.</param>
    void ShowDeath(bool explodes);

    void ShowExit();
}
