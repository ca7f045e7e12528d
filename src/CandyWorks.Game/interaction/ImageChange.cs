using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A picture revealed (or, with <see cref="Hide2Display"/> off, erased) by rubbing: each report of its trigger is a
/// stroke that changes a disc of pixels of the working picture <see cref="map"/>, which the image shows. The share
/// of the picture's visible pixels that are done is <see cref="completion"/>; at <see cref="completionStandard"/> the
/// whole result shows, the small success plays and <see cref="finishMessage"/> goes out once.
/// <para>The picture's rectangle is taken to have its pivot at the centre and one local unit per pixel.</para>
/// </summary>
public class ImageChange : Component
{
    public const float StrokeAlpha = 0.01f;
    public const float FinishCheckGap = 0.2f;

    public int width = 1920;
    public int height = 1080;
    /// <summary>Scene data only.</summary>
    public Picture? m_map;
    /// <summary>The working picture the image shows; built by <see cref="Init"/>.</summary>
    [NotSerialized] public Picture? map;
    public float pixelScale = 1f;
    /// <summary>The whole picture; at least <see cref="width"/> x <see cref="height"/>.</summary>
    public Picture? originTexture;
    public Image? displayImg;
    public bool isAffectSelf = true;
    /// <summary>A second picture that gets the same pixels (a mirror layer).</summary>
    public ImageChange? affectImg;
    public float completion;
    public float completionStandard = 0.95f;
    public TriggerActivation? triggerActivation;
    /// <summary>True: the picture starts hidden and strokes show it; false: it starts shown and strokes clear it.</summary>
    public bool Hide2Display = true;
    [NotSerialized] public List<Point> checkPoints = [];
    public int checkPointsCount;
    public readonly FloatChangeEvent ValueChangeEvent = new();
    public bool isFinish;
    public bool AutoConnect = true;
    public MyMessage finishMessage = new();
    public int drawRange = 30;
    public float lastCheckTime;
    public bool isImageChanged;
    public float zeroValue = 0.05f;

    readonly Action<Vector3, Node> stroke;
    Sprite? shown;
    double pendingCheckDue = double.MaxValue;
    int[] checkIndex = [];
    int checkIndexCount;
    Picture? checkIndexFor;

    public ImageChange() => stroke = DisplayOriginColor;

    protected override void OnStart()
    {
        if (AutoConnect) Connect();
        if (!displayImg.IsAlive()) displayImg = GetComponent<Image>();
        Init();
    }

    // Rows (from the bottom) that strokes changed since the last upload: the screen takes up only those.
    int changedLow = int.MaxValue, changedHigh = int.MinValue;

    void RowsChanged(int low, int high)
    {
        if (low < changedLow) changedLow = low;
        if (high > changedHigh) changedHigh = high;
    }

    protected override void OnLateUpdate()
    {
        if (!isImageChanged) return;
        isImageChanged = false;
        if (changedLow <= changedHigh) map?.Apply(changedLow, changedHigh);
        else map?.Apply();
        changedLow = int.MaxValue;
        changedHigh = int.MinValue;
        Draw();
    }

    public void Connect()
    {
        if (!triggerActivation.IsAlive()) triggerActivation = GetComponent<TriggerActivation>();
        if (!triggerActivation.IsAlive()) triggerActivation = Node.Parent?.GetComponentInChildren<TriggerActivation>(true);
        if (!triggerActivation.IsAlive()) return;
        triggerActivation.OnTrigger.RemoveListener(stroke);
        triggerActivation.OnTrigger.AddListener(stroke);
    }

    public void Disconnect()
    {
        if (triggerActivation.IsAlive()) triggerActivation.OnTrigger.RemoveListener(stroke);
    }

    /// <summary>True when the picture to work from is there; logs why not otherwise.</summary>
    protected bool HasOrigin()
    {
        if (originTexture is not null && width > 0 && height > 0) return true;
        Log.Error($"ImageChange on {Node.Name}: no readable picture at {width} x {height}");
        return false;
    }

    public virtual void Init()
    {
        checkPoints.Clear();
        checkIndexFor = null;
        checkPointsCount = 0;
        completion = 0f;
        isFinish = false;
        if (!HasOrigin())
        {
            map = null;
            return;
        }
        map = new Picture(width, height, Node.Name);
        byte hidden = ToByte(zeroValue * 0.5f);
        if (checkPoints.Capacity < width * height) checkPoints.Capacity = width * height;
        var origin = originTexture!;
        var pixels = map.Pixels;
        float threshold = zeroValue * 255f;
        for (int y = 0; y < height; y++)
        {
            int row = (height - 1 - y) * width;
            for (int x = 0; x < width; x++)
            {
                var p = origin.GetPixel(x, y);
                if (p.A > threshold)
                {
                    checkPoints.Add(new Point(x, y));
                    if (Hide2Display) p = p with { A = hidden };
                }
                pixels[row + x] = p;
            }
        }
        checkPointsCount = checkPoints.Count;
        map.Apply();
        Draw();
    }

    /// <summary>Works from the new image's picture from here on; the working picture stays as it is.</summary>
    public void ChangeImage(Image imageNew)
    {
        originTexture = imageNew.Sprite?.Picture;
        completion = 0f;
        isFinish = false;
        checkPoints.Clear();
        checkIndexFor = null;
        if (originTexture is not null)
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    if (IsVisible(originTexture.GetPixel(x, y))) checkPoints.Add(new Point(x, y));
        checkPointsCount = checkPoints.Count;
    }

    /// <summary>The trigger's report: a stroke that checks the finish.</summary>
    public void DisplayOriginColor(Vector3 position, Node by) => DisplayOriginColor(position, by, true);

    public virtual void DisplayOriginColor(Vector3 position, Node by, bool checkFinish)
    {
        if (!Node.ActiveInHierarchy || originTexture is null) return;
        var c = CentrePixel(position);
        int r = drawRange, rr = r * r, n = 0;
        for (int i = -r + 1; i < r; i++)
            for (int k = -r + 1; k < r; k++)
            {
                if (i * i + k * k > rr) continue;
                int x = c.x + i, y = c.y + k;
                var p = originTexture.GetPixel(x, y);
                var erased = p with { A = ToByte(StrokeAlpha) };
                if (isAffectSelf)
                {
                    map?.SetPixel(x, y, Hide2Display ? p : erased);
                    n++;
                }
                if (affectImg.IsAlive())
                    affectImg.DisplayColor(new Point(x, y), by, false, (Hide2Display || !isAffectSelf ? p : erased).ToColor());
            }
        if (isAffectSelf) RowsChanged(c.y - r + 1, c.y + r - 1);
        if (checkFinish)
        {
            if (n > 50) ScheduleFinishCheck(0.1f);
            else if (n > 0) ScheduleFinishCheck(3f);
        }
        isImageChanged = true;
    }

    // The first check to run cancels every other pending one, so a check due no earlier than a pending one
    // would never run: it is not scheduled at all, which keeps strokes in every frame from queueing one each.
    void ScheduleFinishCheck(float delay)
    {
        double due = GameTime.Now + delay;
        if (pendingCheckDue <= due && IsInvoking(nameof(FinishCheck))) return;
        Invoke(nameof(FinishCheck), delay);
        pendingCheckDue = due;
    }

    public virtual void DisplayColor(Point point, Node by, bool checkFinish, Color colour)
    {
        if (!Node.ActiveInHierarchy || map is null) return;
        map.SetPixel(point.x, point.y, colour.To32());
        RowsChanged(point.y, point.y);
        isImageChanged = true;
    }

    public virtual void FinishCheck()
    {
        CancelInvoke(nameof(FinishCheck));
        pendingCheckDue = double.MaxValue;
        float now = GameTime.Now;
        if (now <= lastCheckTime + FinishCheckGap) return;
        lastCheckTime = now;
        if (map is null || checkPoints.Count == 0) return;
        completion = CountDone() / (float)checkPoints.Count;
        if (completion > completionStandard) completion = 1f;
        ValueChangeEvent.Invoke(completion);
        if (completion >= completionStandard)
        {
            DisplayOriginColor();
            Finish();
        }
    }

    // Walks the counted pixels straight in the picture's store: up to every pixel of the picture.
    int CountDone()
    {
        if (checkIndexFor != map) IndexCheckPoints();
        var pixels = map!.Pixels;
        float threshold = zeroValue * 255f;
        int done = 0;
        for (int i = 0; i < checkIndexCount; i++)
        {
            float a = pixels[checkIndex[i]].A;
            if (Hide2Display ? a > threshold : a < threshold) done++;
        }
        return done;
    }

    void IndexCheckPoints()
    {
        int count = checkPoints.Count;
        if (checkIndex.Length < count) checkIndex = new int[count];
        // The points are pixels of a width x height picture, as the working picture is.
        int w = map!.Width, h = map.Height;
        for (int i = 0; i < count; i++) checkIndex[i] = (h - 1 - checkPoints[i].y) * w + checkPoints[i].x;
        checkIndexCount = count;
        checkIndexFor = map;
    }

    public virtual void Finish()
    {
        if (isFinish) return;
        isFinish = true;
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
        finishMessage.SendMessage();
    }

    /// <summary>Shows the whole result at once.</summary>
    public virtual void DisplayOriginColor()
    {
        if (!HasOrigin()) return;
        map ??= new Picture(width, height, Node.Name);
        byte erased = ToByte(StrokeAlpha);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var p = originTexture!.GetPixel(x, y);
                map.SetPixel(x, y, Hide2Display ? p : p with { A = erased });
            }
        map.Apply();
        Draw();
        completion = 1f;
    }

    /// <summary>Shows <see cref="map"/> on the image: a sprite over the whole picture, pivot at the lower left.</summary>
    protected void Draw()
    {
        if (map is null || !displayImg.IsAlive()) return;
        if (shown?.Picture != map) shown = new Sprite(map, Vector2.Zero, Node.Name);
        displayImg.Sprite = shown;
    }

    /// <summary>The pixel under a world position: projected onto the picture's rectangle, centred.</summary>
    protected Point CentrePixel(Vector3 position)
    {
        var local = Node.InverseTransformPoint(position);
        return new Point(local.X + width / 2, local.Y + height / 2);
    }

    bool IsVisible(Color32 p) => p.A / 255f > zeroValue;

    protected static byte ToByte(float value) => new Color(0, 0, 0, value).To32().A;

    public void SetPixel(int x, int y, Color colour)
    {
        map?.SetPixel(x, y, colour.To32());
        RowsChanged(y, y);
    }

    public Color GetPixel(int x, int y) => (map?.GetPixel(x, y) ?? Color32.Transparent).ToColor();

    public bool IsEmpty(int x, int y) => GetPixel(x, y).A <= zeroValue;

    /// <summary>Every pixel of the block about (x, y) is empty.</summary>
    public bool IsEmpty(int x, int y, int blockWidth, int blockHeight)
    {
        for (int i = x - blockWidth / 2; i <= x + blockWidth / 2 - 1; i++)
            for (int k = y - blockHeight / 2; k <= y + blockHeight / 2 - 1; k++)
                if (!IsEmpty(i, k)) return false;
        return true;
    }

    public bool IsEmpty(int x, int y, float worldWidth, float worldHeight) => IsEmpty(x, y, ToPixel(worldWidth), ToPixel(worldHeight));

    public int ToPixel(float length) => (int)MathF.Round(pixelScale * length);

    public Point WorldToMapPoint(Vector3 position)
    {
        var own = Node.Position;
        return new Point((position.X - own.X) * pixelScale, (position.Y - own.Y) * pixelScale);
    }

    public Vector3 MapToWorldPos(Point point) => Node.Position + new Vector3(point.x / pixelScale, point.y / pixelScale, 0f);
}
