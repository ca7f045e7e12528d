using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The overlay of a lock: a copy of its template laid over the locked button, the same size, taking its clicks.</summary>
public static class LockOverlay
{
    /// <summary>A copy of <paramref name="prefab"/>, or else of the template at <paramref name="path"/>; null when neither exists.</summary>
    public static Node? Lay(Node owner, Node? prefab, string path, Action click)
    {
        var entity = prefab.IsAlive() ? Node.Instantiate(prefab, owner) : Templates.Instantiate(path, owner);
        if (entity is null)
        {
            Log.Warning("lock overlay template missing: " + path);
            return null;
        }
        entity.SetActive(true);
        entity.LocalPosition = Vector3.Zero;
        if (owner.Rect is { } own) entity.EnsureRect().SizeDelta = own.SizeDelta;
        (entity.GetComponent<Button>() ?? entity.AddComponent<Button>()).OnClick.AddListener(click);
        return entity;
    }
}
