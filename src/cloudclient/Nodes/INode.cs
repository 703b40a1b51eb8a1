namespace Zelqo.Web.Vaultwire;

/// <summary>A node of a listing, as it was when the listing was made.</summary>
public interface INode : INodeInfo
{
    /// <summary>Absent for top nodes.</summary>
    string? ParentId { get; }

    /// <summary>In local time; <see cref="DateTime.MinValue"/> when the service gave none that could be read.</summary>
    DateTime CreationDate { get; }

    /// <summary>The owner's user handle.</summary>
    string? Owner { get; }
}
