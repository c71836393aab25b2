using System.Reflection;
using System.Reflection.Emit;
using nkast.Aether.Physics2D.Collision;

namespace Tetherline.Platform.Physics;

/// <summary>
/// Empties the broad phase of a world that holds no body back to the state of a new one, so that the next
/// game's world takes it over with the node pool and the move and pair buffers the last game grew (about a
/// megabyte a game start) instead of growing its own. Renewed, it is a new broad phase in all but size: no
/// proxy, no queued move or pair, and a free list that hands out node ids in a new tree's order (0, 1, 2 …,
/// freed ids first), which the pair order and so what the world does at a contact follow. Nothing of the
/// last game stays reachable from it. Aether has no public way to do this, so it goes through the private
/// fields; if a later Aether renames them, nothing is renewed and each world grows its own as before.
/// </summary>
internal static class BroadPhaseRenewal
{
    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;
    private const int NullNode = -1;

    private sealed record Fields(
        FieldInfo ProxyCount, FieldInfo MoveCount, FieldInfo PairCount, FieldInfo QueryProxyId,
        FieldInfo MoveBuffer, FieldInfo PairBuffer, FieldInfo Tree,
        FieldInfo Root, FieldInfo NodeCount, FieldInfo FreeList, FieldInfo Nodes,
        FieldInfo QueryStack, FieldInfo RaycastStack, Action<Array> EmptyNodes);

    private static readonly Lazy<Fields?> Found = new(Find);

    /// <summary>True when <paramref name="broadPhase"/> held no proxy and is now as a new one; false, and nothing changed, otherwise.</summary>
    public static bool TryEmpty(IBroadPhase broadPhase)
    {
        if (Found.Value is not { } f || !f.ProxyCount.DeclaringType!.IsInstanceOfType(broadPhase)) return false;
        if ((int)f.ProxyCount.GetValue(broadPhase)! != 0) return false;
        object? tree = f.Tree.GetValue(broadPhase);
        if (tree is null || f.Nodes.GetValue(tree) is not Array nodes || nodes.Length == 0) return false;

        f.MoveCount.SetValue(broadPhase, 0);
        f.PairCount.SetValue(broadPhase, 0);
        f.QueryProxyId.SetValue(broadPhase, 0);
        if (f.MoveBuffer.GetValue(broadPhase) is Array moves) Array.Clear(moves);
        if (f.PairBuffer.GetValue(broadPhase) is Array pairs) Array.Clear(pairs);

        f.EmptyNodes(nodes);
        f.Root.SetValue(tree, NullNode);
        f.NodeCount.SetValue(tree, 0);
        f.FreeList.SetValue(tree, 0);
        (f.QueryStack.GetValue(tree) as Stack<int>)?.Clear();
        (f.RaycastStack.GetValue(tree) as Stack<int>)?.Clear();
        return true;
    }

    private static Fields? Find()
    {
        var broadPhaseType = typeof(DynamicTreeBroadPhase).BaseType;
        if (broadPhaseType is null) return null;
        var tree = broadPhaseType.GetField("_tree", Private);
        if (tree is null) return null;
        var treeType = tree.FieldType;
        var nodes = treeType.GetField("_nodes", Private);
        var nodeType = nodes?.FieldType.GetElementType();
        if (nodes is null || nodeType is null) return null;
        var parent = nodeType.GetField("Parent", Private);
        var height = nodeType.GetField("Height", Private);
        if (parent?.FieldType != typeof(int) || height?.FieldType != typeof(int)) return null;

        FieldInfo?[] ints =
        {
            broadPhaseType.GetField("_proxyCount", Private), broadPhaseType.GetField("_moveCount", Private),
            broadPhaseType.GetField("_pairCount", Private), broadPhaseType.GetField("_queryProxyId", Private),
            treeType.GetField("_root", Private), treeType.GetField("_nodeCount", Private), treeType.GetField("_freeList", Private),
        };
        if (Array.Exists(ints, i => i?.FieldType != typeof(int))) return null;
        var moveBuffer = broadPhaseType.GetField("_moveBuffer", Private);
        var pairBuffer = broadPhaseType.GetField("_pairBuffer", Private);
        var queryStack = treeType.GetField("_queryStack", Private);
        var raycastStack = treeType.GetField("_raycastStack", Private);
        if (moveBuffer is null || pairBuffer is null || queryStack is null || raycastStack is null) return null;
        return new Fields(ints[0]!, ints[1]!, ints[2]!, ints[3]!, moveBuffer, pairBuffer, tree,
            ints[4]!, ints[5]!, ints[6]!, nodes, queryStack, raycastStack, EmptyNodesOf(nodes.FieldType, parent, height));
    }

    // Clears every node (dropping the last game's fixtures) and links them all, in order, into the free list,
    // as a new tree links its first nodes: node i's next free node is i + 1 (its Parent holds it), and a free
    // node's height is -1. The nodes are a private struct that plain reflection would box, so the loop is
    // written once as a small method of its own; it is emitted directly rather than through an expression
    // tree, because the first game of every run renews its world and the expression compiler would be loaded
    // (megabytes, milliseconds) before the first frame for this one loop.
    private static Action<Array> EmptyNodesOf(Type arrayType, FieldInfo parent, FieldInfo height)
    {
        var nodeType = arrayType.GetElementType()!;
        var method = new DynamicMethod("EmptyNodes", typeof(void), new[] { typeof(Array) }, nodeType.Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var nodes = il.DeclareLocal(arrayType);
        var i = il.DeclareLocal(typeof(int));
        var last = il.DeclareLocal(typeof(int));
        var loop = il.DefineLabel();
        var check = il.DefineLabel();

        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Call, typeof(Array).GetMethod(nameof(Array.Clear), new[] { typeof(Array) })!);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, arrayType);
        il.Emit(OpCodes.Stloc, nodes);
        il.Emit(OpCodes.Ldloc, nodes);
        il.Emit(OpCodes.Ldlen);
        il.Emit(OpCodes.Conv_I4);
        il.Emit(OpCodes.Ldc_I4_1);
        il.Emit(OpCodes.Sub);
        il.Emit(OpCodes.Stloc, last);
        il.Emit(OpCodes.Ldc_I4_0);
        il.Emit(OpCodes.Stloc, i);
        il.Emit(OpCodes.Br, check);

        // nodes[i].Parent = i + 1; nodes[i].Height = -1; i++
        il.MarkLabel(loop);
        il.Emit(OpCodes.Ldloc, nodes);
        il.Emit(OpCodes.Ldloc, i);
        il.Emit(OpCodes.Ldelema, nodeType);
        il.Emit(OpCodes.Ldloc, i);
        il.Emit(OpCodes.Ldc_I4_1);
        il.Emit(OpCodes.Add);
        il.Emit(OpCodes.Stfld, parent);
        il.Emit(OpCodes.Ldloc, nodes);
        il.Emit(OpCodes.Ldloc, i);
        il.Emit(OpCodes.Ldelema, nodeType);
        il.Emit(OpCodes.Ldc_I4_M1);
        il.Emit(OpCodes.Stfld, height);
        il.Emit(OpCodes.Ldloc, i);
        il.Emit(OpCodes.Ldc_I4_1);
        il.Emit(OpCodes.Add);
        il.Emit(OpCodes.Stloc, i);
        il.MarkLabel(check);
        il.Emit(OpCodes.Ldloc, i);
        il.Emit(OpCodes.Ldloc, last);
        il.Emit(OpCodes.Blt, loop);

        // nodes[last].Parent = NullNode; nodes[last].Height = -1
        il.Emit(OpCodes.Ldloc, nodes);
        il.Emit(OpCodes.Ldloc, last);
        il.Emit(OpCodes.Ldelema, nodeType);
        il.Emit(OpCodes.Ldc_I4, NullNode);
        il.Emit(OpCodes.Stfld, parent);
        il.Emit(OpCodes.Ldloc, nodes);
        il.Emit(OpCodes.Ldloc, last);
        il.Emit(OpCodes.Ldelema, nodeType);
        il.Emit(OpCodes.Ldc_I4_M1);
        il.Emit(OpCodes.Stfld, height);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Array>>();
    }
}
