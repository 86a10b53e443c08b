namespace ArenaSaga.Engine.Physics;

/// <summary>Insertion, removal and balancing of the tree's nodes.</summary>
internal sealed partial class AabbTree
{
    private void InsertLeaf(int leaf)
    {
        if (_root == Null)
        {
            _root = leaf;
            _nodes[leaf].Parent = Null;
            return;
        }

        int sibling = FindBestSibling(_nodes[leaf].Box);
        int oldParent = _nodes[sibling].Parent;
        int newParent = AllocateNode();
        ref TreeNode parentNode = ref _nodes[newParent];
        parentNode.Parent = oldParent;
        parentNode.SetBox(Aabb.Union(_nodes[leaf].Box, _nodes[sibling].Box));
        parentNode.Height = _nodes[sibling].Height + 1;
        parentNode.Child1 = sibling;
        parentNode.Child2 = leaf;
        ReplaceChild(oldParent, sibling, newParent);
        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;
        RefitUpwards(_nodes[leaf].Parent);
    }

    /// <summary>Descends to where the new box costs least: a node's area counts for every level it is inherited by.</summary>
    private int FindBestSibling(in Aabb box)
    {
        int index = _root;
        while (!_nodes[index].IsLeaf)
        {
            ref TreeNode node = ref _nodes[index];
            float area = node.Box.HalfArea;
            float combinedArea = Aabb.Union(node.Box, box).HalfArea;
            float cost = 2f * combinedArea;
            float inheritance = 2f * (combinedArea - area);
            float cost1 = DescentCost(node.Child1, box) + inheritance;
            float cost2 = DescentCost(node.Child2, box) + inheritance;
            if (cost < cost1 && cost < cost2)
            {
                break;
            }

            index = cost1 < cost2 ? node.Child1 : node.Child2;
        }

        return index;
    }

    private float DescentCost(int child, in Aabb box)
    {
        ref TreeNode node = ref _nodes[child];
        float combined = Aabb.Union(node.Box, box).HalfArea;
        return node.IsLeaf ? combined : combined - node.Box.HalfArea;
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = Null;
            return;
        }

        int parent = _nodes[leaf].Parent;
        int grandParent = _nodes[parent].Parent;
        int sibling = _nodes[parent].Child1 == leaf ? _nodes[parent].Child2 : _nodes[parent].Child1;
        ReplaceChild(grandParent, parent, sibling);
        _nodes[sibling].Parent = grandParent;
        FreeNode(parent);
        RefitUpwards(grandParent);
    }

    /// <summary>Points <paramref name="parent"/>'s link from <paramref name="oldChild"/> at <paramref name="newChild"/> (or the root when there is no parent).</summary>
    private void ReplaceChild(int parent, int oldChild, int newChild)
    {
        if (parent == Null)
        {
            _root = newChild;
        }
        else if (_nodes[parent].Child1 == oldChild)
        {
            _nodes[parent].Child1 = newChild;
        }
        else
        {
            _nodes[parent].Child2 = newChild;
        }
    }

    private void RefitUpwards(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            ref TreeNode node = ref _nodes[index];
            node.Height = 1 + System.Math.Max(_nodes[node.Child1].Height, _nodes[node.Child2].Height);
            node.SetBox(Aabb.Union(_nodes[node.Child1].Box, _nodes[node.Child2].Box));
            index = node.Parent;
        }
    }

    /// <summary>Rotates the taller grandchild up when the two subtrees of <paramref name="a"/> differ by more than one level.</summary>
    /// <returns>The node now standing where <paramref name="a"/> stood.</returns>
    private int Balance(int a)
    {
        ref TreeNode nodeA = ref _nodes[a];
        if (nodeA.IsLeaf || nodeA.Height < 2)
        {
            return a;
        }

        int b = nodeA.Child1;
        int c = nodeA.Child2;
        int balance = _nodes[c].Height - _nodes[b].Height;
        if (balance > 1)
        {
            return RotateUp(a, c, keep: b, replaceSecond: true);
        }

        if (balance < -1)
        {
            return RotateUp(a, b, keep: c, replaceSecond: false);
        }

        return a;
    }

    /// <summary>
    /// Lifts child <paramref name="up"/> of <paramref name="a"/> into a's place; a takes the shorter of up's children
    /// where up stood, and up keeps the taller one.
    /// </summary>
    private int RotateUp(int a, int up, int keep, bool replaceSecond)
    {
        int f = _nodes[up].Child1;
        int g = _nodes[up].Child2;
        _nodes[up].Child1 = a;
        _nodes[up].Parent = _nodes[a].Parent;
        _nodes[a].Parent = up;
        ReplaceChild(_nodes[up].Parent, a, up);

        int taller = _nodes[f].Height > _nodes[g].Height ? f : g;
        int shorter = taller == f ? g : f;
        _nodes[up].Child2 = taller;
        if (replaceSecond)
        {
            _nodes[a].Child2 = shorter;
        }
        else
        {
            _nodes[a].Child1 = shorter;
        }

        _nodes[shorter].Parent = a;
        _nodes[a].SetBox(Aabb.Union(_nodes[keep].Box, _nodes[shorter].Box));
        _nodes[up].SetBox(Aabb.Union(_nodes[a].Box, _nodes[taller].Box));
        _nodes[a].Height = 1 + System.Math.Max(_nodes[keep].Height, _nodes[shorter].Height);
        _nodes[up].Height = 1 + System.Math.Max(_nodes[a].Height, _nodes[taller].Height);
        return up;
    }
}
