using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Quillory.Game.Rooms;

/// <summary>
/// The components of a type near the top of a room's layer, in tree order. Asking is cheap and allocates only when the
/// answer has changed, and an answer stays as it is while the room changes.
/// </summary>
/// <param name="depth">1 for the layer's children, 2 for theirs too.</param>
public sealed class Roster<T>(Node layer, int depth = 1)
    where T : Component
{
    private readonly List<T> found = [];
    private ImmutableArray<T> members = [];
    private int treeVersion = -1;

    /// <summary>Without those that are switched off themselves; whether the layer is shown does not matter.</summary>
    public ImmutableArray<T> Members
    {
        get
        {
            if (treeVersion != Node.TreeVersion)
                Refresh();
            return members;
        }
    }

    private void Refresh()
    {
        treeVersion = Node.TreeVersion;
        found.Clear();
        Collect(layer, depth);
        if (!CollectionsMarshal.AsSpan(found).SequenceEqual(members.AsSpan(), ReferenceEqualityComparer.Instance))
            members = [.. found];
    }

    private void Collect(Node parent, int levels)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i] is not { Active: true } child)
                continue;
            for (var c = 0; c < child.Components.Count; c++)
            {
                if (child.Components[c] is T member)
                    found.Add(member);
            }
            if (levels > 1)
                Collect(child, levels - 1);
        }
    }
}
