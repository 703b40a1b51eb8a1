using System.Collections.ObjectModel;

namespace Zelqo.Web.Vaultwire;

/// <summary>The nodes of one listing, in order, with an index by parent so that walking the tree does not mean searching it.</summary>
internal sealed class NodeListing(IEnumerable<INode> nodes) : ReadOnlyCollection<INode>([.. nodes])
{
    private ILookup<string?, INode> ByParent => field ??= this.ToLookup(node => node.ParentId);

    public static NodeListing Of(IEnumerable<INode> nodes) => nodes as NodeListing ?? new NodeListing(nodes);

    public IEnumerable<INode> ChildrenOf(INodeInfo parent) => ByParent[parent.Id];

    /// <summary>Every file and folder below a node, each once, even where the parent links form a cycle.</summary>
    public IEnumerable<INode> DescendantsOf(INodeInfo top)
    {
        HashSet<string> seen = [top.Id];
        var folders = new Stack<INodeInfo>([top]);
        while (folders.TryPop(out var folder))
        {
            foreach (var child in ChildrenOf(folder).Where(child => child.IsFileOrFolder() && seen.Add(child.Id)))
            {
                yield return child;
                if (child.Type == NodeType.Directory)
                    folders.Push(child);
            }
        }
    }
}
