using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A marked point of the scene (where a tool goes, where a step plays); <see cref="radius"/> is for the editor's drawing.</summary>
public sealed class TargetPos : Component
{
    public bool Auto2Root;
    public float radius = 0.2f;
    public bool alwaysDisplay;

    protected override void OnCreate()
    {
        if (!Auto2Root) return;
        var root = Node.GetRoot();
        if (root != Node) Node.SetParent(root, true);
    }

    public static Node CreateTargetPosGO()
    {
        var go = new Node("targetPos");
        go.AddComponent<TargetPos>();
        return go;
    }

    public static Node CreateNewTran(string name, Node parent)
    {
        var go = new Node(name, parent);
        go.LocalPosition = System.Numerics.Vector3.Zero;
        go.AddComponent<TargetPos>();
        return go;
    }
}
