namespace Zelqo.Web.Vaultwire;

/// <summary>The kinds of node, numbered as the service numbers them.</summary>
public enum NodeType
{
    File = 0,
    Directory = 1,

    /// <summary>The top of an account's drive, and the top folder of a folder link.</summary>
    Root = 2,
    Inbox = 3,
    Trash = 4,
}
