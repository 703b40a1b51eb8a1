namespace Marrowind.UI.Looks;

public enum ButtonStyle
{
    /// <summary>Raised, and filled with the accent colour while selected.</summary>
    Normal,

    /// <summary>The one that the player most likely wants: outlined in the accent colour.</summary>
    Primary,

    /// <summary>One that destroys something.</summary>
    Danger,

    /// <summary>A flat line of a list or of the settings, with its text on the left. Selected, it is ringed and stays dark.</summary>
    Row,

    /// <summary>No surface until it is hovered, chosen or selected: a tab, or a link.</summary>
    Quiet,

    /// <summary>Translucent, for buttons that lie over a level.</summary>
    Glass,

    /// <summary>A recess to type in.</summary>
    Field,
}
