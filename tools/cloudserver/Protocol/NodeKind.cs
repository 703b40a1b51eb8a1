/*
 * Numbers the node kinds for commands and listings alike.
 */
namespace Marrowind.CloudServer.Protocol;

internal enum NodeKind
{
    File = 0,
    Folder = 1,
    Root = 2,
    Inbox = 3,
    Trash = 4,
}
