using System.Globalization;
using System.Numerics;
using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Keeps which objects of a set are visible under <see cref="keyName"/>: their positions in <see cref="displayItems"/>
/// (or their names) each followed by "|". An object whose parent's name contains "gukePar" also keeps its local
/// position and scale and its first child's rotation, under float keys named <see cref="keyName"/> plus the object's
/// name plus "px" … "Rw". Visible means active itself, with no group alpha or one of at least 0.9.
/// </summary>
public class DisplaySL : Component
{
    const string PlacedParent = "gukePar";

    static readonly string[] FloatSuffixes = ["px", "py", "pz", "Sx", "Sy", "Sz", "Rx", "Ry", "Rz", "Rw"];

    public string keyName = "";

    /// <summary>Parents whose children make up the set when <see cref="Init"/> runs.</summary>
    public List<Node> displayParents = [];

    public List<Node> displayItems = [];

    /// <summary>Load when the object is made and again before its first frame.</summary>
    public bool AutoLoad;

    /// <summary>Name visible objects by their position in the set rather than by their own name.</summary>
    public bool saveWithIndex = true;

    protected override void OnCreate()
    {
        if (AutoLoad) Load();
    }

    protected override void OnStart()
    {
        if (AutoLoad) Load();
    }

    public virtual void Save()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < displayItems.Count; i++)
        {
            var go = displayItems[i];
            if (!go.IsAlive() || !IsVisible(go)) continue;
            sb.Append(Identifier(go, i)).Append('|');
            if (IsPlaced(go)) SavePlacement(go);
        }
        Prefs.SetString(keyName, sb.ToString());
    }

    public virtual void Load()
    {
        var text = Prefs.GetString(keyName);
        if (string.IsNullOrEmpty(text)) return;
        var pieces = text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < displayItems.Count; i++)
        {
            var go = displayItems[i];
            if (!go.IsAlive()) continue;
            if (Array.IndexOf(pieces, Identifier(go, i)) < 0)
            {
                go.SetActive(false);
                continue;
            }
            go.SetActive(true);
            if (IsPlaced(go)) LoadPlacement(go);
        }
    }

    /// <summary>Switches every object of the set off.</summary>
    public void Clear()
    {
        foreach (var go in displayItems)
            if (go.IsAlive()) go.SetActive(false);
    }

    /// <summary>Forgets the saved set and the placements saved with it.</summary>
    public void Clear2()
    {
        Prefs.DeleteKey(keyName);
        foreach (var go in displayItems)
        {
            if (!go.IsAlive()) continue;
            foreach (var suffix in FloatSuffixes) Prefs.DeleteKey(keyName + go.Name + suffix);
        }
    }

    /// <summary>Makes the set the children of <see cref="displayParents"/>, parent by parent.</summary>
    public void Init()
    {
        displayItems.Clear();
        foreach (var parent in displayParents)
            if (parent.IsAlive()) displayItems.AddRange(parent.Children);
    }

    /// <summary>Whether a set is saved.</summary>
    public bool DisplayCheck(string name) => Prefs.HasKey(keyName);

    static bool IsVisible(Node go)
    {
        if (!go.ActiveSelf) return false;
        var group = go.GetComponent<CanvasGroup>();
        return group is null || group.Alpha >= 0.9f;
    }

    string Identifier(Node go, int index) => saveWithIndex ? index.ToString(CultureInfo.InvariantCulture) : go.Name;

    static bool IsPlaced(Node go) => go.Parent is { } p && p.Name.Contains(PlacedParent, StringComparison.Ordinal);

    void SavePlacement(Node go)
    {
        string key = keyName + go.Name;
        var p = go.LocalPosition;
        var s = go.LocalScale;
        Prefs.SetFloat(key + "px", p.X);
        Prefs.SetFloat(key + "py", p.Y);
        Prefs.SetFloat(key + "pz", p.Z);
        Prefs.SetFloat(key + "Sx", s.X);
        Prefs.SetFloat(key + "Sy", s.Y);
        Prefs.SetFloat(key + "Sz", s.Z);
        if (go.ChildCount == 0) return;
        var q = ToQuaternion(go.GetChild(0).LocalEulerAngles);
        Prefs.SetFloat(key + "Rx", q.X);
        Prefs.SetFloat(key + "Ry", q.Y);
        Prefs.SetFloat(key + "Rz", q.Z);
        Prefs.SetFloat(key + "Rw", q.W);
    }

    void LoadPlacement(Node go)
    {
        string key = keyName + go.Name;
        go.LocalPosition = new Vector3(Prefs.GetFloat(key + "px"), Prefs.GetFloat(key + "py"), Prefs.GetFloat(key + "pz"));
        go.LocalScale = new Vector3(Prefs.GetFloat(key + "Sx"), Prefs.GetFloat(key + "Sy"), Prefs.GetFloat(key + "Sz"));
        if (go.ChildCount == 0) return;
        var q = new Quaternion(Prefs.GetFloat(key + "Rx"), Prefs.GetFloat(key + "Ry"), Prefs.GetFloat(key + "Rz"), Prefs.GetFloat(key + "Rw"));
        // Nothing saved reads as a zero quaternion, which is no rotation at all.
        go.GetChild(0).LocalEulerAngles = q.LengthSquared() > 1e-12f ? ToEuler(Quaternion.Normalize(q)) : Vector3.Zero;
    }

    // Euler angles in degrees applied about z, then x, then y.
    static Quaternion ToQuaternion(Vector3 euler)
    {
        float r = MathF.PI / 180f;
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, euler.X * r);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, euler.Y * r);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, euler.Z * r);
        return qy * qx * qz;
    }

    static Vector3 ToEuler(Quaternion q)
    {
        float d = 180f / MathF.PI;
        float sinX = Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        float x = MathF.Asin(sinX);
        float y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(x * d, y * d, z * d);
    }
}
