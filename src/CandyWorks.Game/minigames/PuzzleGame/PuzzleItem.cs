using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A block of the building board. Its template is the resource <see cref="Folder"/> + <see cref="key"/>. Firm
/// blocks (touching something) are drawn solid, loose ones faint. A press takes the block into the operating arm;
/// the arm's own copy (<see cref="isActive"/>) ignores presses and takes the keys W/S (size) and A/D (turn).
/// </summary>
public sealed class PuzzleItem : Component, IPointerDownHandler, ITriggerHandler2D
{
    public const string Folder = "Lv3/";
    public const float FirmAlpha = 1f, LooseAlpha = 0.4f;
    public const float KeyScaleStep = 0.1f, KeyTurnStep = 10f;

    public string key = "";
    public float scaleMax = 2f;
    public float scaleMin = 0.3f;
    public float scaleValue = 0.5f;
    public bool isActive;
    public bool isFirm;
    public List<Node> collisionGOs = [];
    [SceneOptional] public ViewItemDisplay? viewItemDisplay;

    bool deleting;

    /// <summary>Set once <see cref="DeleteSelf"/> has begun; the block is gone a second later.</summary>
    public bool IsDeleting => deleting;

    protected override void OnCreate() => ScaleChange(scaleValue);

    public void OnPointerDown(PointerEventData data)
    {
        if (isActive) return;
        PuzzleCtrl.Instance.OperateStart(Node);
    }

    protected override void OnUpdate()
    {
        if (!isActive) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.W)) KeyScale(KeyScaleStep);
        if (input.GetKeyDown(Key.S)) KeyScale(-KeyScaleStep);
        if (input.GetKeyDown(Key.A)) Node.LocalEulerAngles += new Vector3(0, 0, KeyTurnStep);
        if (input.GetKeyDown(Key.D)) Node.LocalEulerAngles -= new Vector3(0, 0, KeyTurnStep);
    }

    void KeyScale(float step)
    {
        float v = Math.Clamp(Node.LocalScale.X + step, scaleMin, scaleMax);
        Node.LocalScale = new Vector3(v, v, 1f);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!collisionGOs.Contains(other.Node)) collisionGOs.Add(other.Node);
        isFirm = true;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        collisionGOs.Remove(other.Node);
        if (collisionGOs.Count == 0) isFirm = false;
    }

    /// <summary>Firm (solid) or loose (faint).</summary>
    public void ChangeDisplay(bool value)
    {
        isFirm = value;
        GetOrAddComponent<CanvasGroup>().Alpha = value ? FirmAlpha : LooseAlpha;
    }

    /// <summary>The size slider's position 0..1 onto the block's uniform scale.</summary>
    public void ScaleChange(float value)
    {
        scaleValue = Math.Clamp(value, 0f, 1f);
        float s = scaleMin + (scaleMax - scaleMin) * scaleValue;
        Node.LocalScale = new Vector3(s, s, 1f);
    }

    public PuzzleItemData Data => new(key, Node.LocalPosition, Node.LocalEulerAngles, Node.LocalScale);

    /// <summary>The block's saved record.</summary>
    public string Save()
    {
        var json = Data.ToJson();
        Log.Info(json);
        return json;
    }

    /// <summary>The record in the text when it is well formed and names one of the board's blocks; else null.</summary>
    public static PuzzleItemData? Read(string record)
    {
        var data = PuzzleItemData.Parse(record);
        return data is not null && PuzzleTemplates.IsKey(data.key) ? data : null;
    }

    /// <summary>A new block from a saved record under the parent; null (nothing made) when the record is refused.</summary>
    public static PuzzleItem? Load(string record, Node parent) => Read(record) is { } data ? Load(data, parent) : null;

    public static PuzzleItem? Load(PuzzleItemData data, Node parent)
    {
        if (!PuzzleTemplates.IsKey(data.key)) return null;
        var go = Templates.Instantiate(Folder + data.key, parent);
        if (go is null) return null;
        go.LocalPosition = data.position;
        go.LocalEulerAngles = data.angle;
        go.LocalScale = data.scale;
        return go.GetComponent<PuzzleItem>();
    }

    /// <summary>Removes the block with a pop, a star and a sound; the object goes a second later.</summary>
    public void DeleteSelf()
    {
        if (deleting) return;
        deleting = true;
        var polygon = GetComponent<PolygonCollider2D>();
        if (polygon is not null) polygon.Enabled = false;
        GetOrAddComponent<CanvasGroup>().Alpha = 1f;
        viewItemDisplay = GetComponent<ViewItemDisplay>() ?? AddDisplay();
        viewItemDisplay.Show();
        viewItemDisplay.Hide();
        Node.Destroy(1f);
        if (Node.Parent is { } parent) ParticleManager.Instance.Show(Node.Position, "Star", parent);
        MyPlaySound.Play("daojuchuxian");
    }

    ViewItemDisplay AddDisplay()
    {
        var display = Node.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Scale;
        return display;
    }

    public void CheckAllItem() => PuzzleCtrl.Instance.CheckAllItem();
}
