namespace Marrowind.Art.Models;

/// <summary>What a cell holds, as far as the shape of the field around it goes.</summary>
public enum Neighbour
{
    /// <summary>Nothing, or something that doesn't fill it.</summary>
    Open,
    Base,

    /// <summary>Something else that fills it to its corners.</summary>
    Square,
}
