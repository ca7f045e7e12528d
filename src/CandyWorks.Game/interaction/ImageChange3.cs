using System.Collections;
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A canvas painted with brushes: a mask records where the brush has passed, the current brush picture shows
/// through the painted mask (on <see cref="brushImg"/>), and changing the brush or saving bakes the painted area
/// of the brush picture into the canvas picture, which <see cref="Texture2DSL"/> keeps as a PNG file.
/// <para>The canvas rectangle is taken to have its pivot at the centre and one local unit per pixel. The bake
/// works on the canvas's own copy of its picture, so the default picture stays clean for <see cref="DisplayDef"/>.</para>
/// </summary>
public sealed class ImageChange3 : Component
{
    public const string BrushSound = "化妆刷";
    public const string NoBrushesError = "没有设置画刷颜色";
    public const string NoStoreError = "缺少Texture2DSL";
    static readonly Color32 Unpainted = new(0, 0, 0, 255);
    static readonly Color32 PaintedMark = new(255, 255, 255, 1);

    public Sprite[] brushSpriteArray = [];
    public int drawRange = 30;
    public DragItem? dragItem;
    public string saveKey = "saveKey";
    public Sprite? displayDef;
    public int width = 1920;
    public int height = 1080;
    /// <summary>Painted is mask alpha below 0.5 when false, above 0.5 when true.</summary>
    public bool Hide2Display;
    [NotSerialized] public Picture? canvasMaskTexture2D;
    [NotSerialized] public Picture? canvasTexture2D;
    public int colorImgIndex;
    public Image? imageCanvas;
    public Image? imageCanvasMask;
    /// <summary>Shows the current brush where the mask is painted.</summary>
    public Image? brushImg;
    public Image? brushImgMask;
    /// <summary>Scene data only.</summary>
    public float zeroValue = 0.05f;
    /// <summary>Scene data only.</summary>
    public bool imageChange;

    // The brush seen through the painted mask, and the canvas picture this canvas may write into.
    Picture? brushLayer;
    Sprite? brushLayerSprite;
    Picture? ownCanvas;

    public void SetSaveKey(string value)
    {
        saveKey = value;
        if (!imageCanvas.IsAlive()) return;
        var store = imageCanvas.GetOrAddComponent<Texture2DSL>();
        store.picName = value;
        store.autoLoad = false;
    }

    public void Init()
    {
        if (width <= 0 || height <= 0)
        {
            Log.Error($"ImageChange3 on {Node.Name}: no canvas at {width} x {height}");
            return;
        }
        canvasMaskTexture2D = new Picture(width, height, Node.Name + " mask");
        canvasMaskTexture2D.Fill(Unpainted);
        var source = imageCanvas?.Sprite?.Picture;
        canvasTexture2D = source is null ? new Picture(width, height, Node.Name) : source.CopySized(width, height);
        brushLayer = new Picture(width, height, Node.Name + " brush");
        brushLayerSprite = new Sprite(brushLayer, Vector2.Zero, brushLayer.Name);
        canvasMaskTexture2D.Apply();
        canvasTexture2D.Apply();
        Draw();
    }

    public void Play()
    {
        Init();
        if (displayDef is null && imageCanvas?.Sprite is { } sprite) displayDef = sprite;
        if (brushSpriteArray.Length == 0) Log.Error(NoBrushesError);
        else
        {
            colorImgIndex = 0;
            ShowBrush();
        }
        if (!dragItem.IsAlive()) return;
        var brush = dragItem.GetComponent<BrushDragItem>();
        if (brush is not null && !brush.imageChange.IsAlive())
        {
            brush.imageChange = this;
            dragItem.ChangeTarget(Node);
        }
        dragItem.Play();
    }

    public void DisplayDef()
    {
        Init();
        if (imageCanvas.IsAlive()) imageCanvas.Sprite = displayDef;
    }

    /// <summary>Bakes and writes the canvas picture to its file.</summary>
    public void Save()
    {
        AddTexture2Canvas();
        var store = imageCanvas?.GetComponent<Texture2DSL>();
        if (store is null)
        {
            Log.Warning(NoStoreError);
            return;
        }
        store.SaveTexture();
        Log.Info("保存成功");
    }

    /// <summary>Shows the saved canvas picture; a missing or unreadable file leaves the clean default canvas.</summary>
    public void Load()
    {
        var store = imageCanvas?.GetComponent<Texture2DSL>();
        if (store is null)
        {
            Log.Warning(NoStoreError);
            return;
        }
        var picture = store.LoadTexture(store.picName);
        if (picture is null)
        {
            Log.Info("no saved picture " + store.picName + ": the canvas starts clean");
            if (imageCanvas.IsAlive() && displayDef is not null) imageCanvas.Sprite = displayDef;
            return;
        }
        ownCanvas = picture;
        imageCanvas!.Sprite = new Sprite(picture, Vector2.Zero, store.picName);
        Log.Info("读取成功");
    }

    /// <summary>Paints one stroke segment (between two world positions) into the mask.</summary>
    public void DisplayOriginColor(Vector3 startPos, Vector3 endPos) => StartRoutine(IDisplayOriginColor(startPos, endPos));

    public IEnumerator IDisplayOriginColor(Vector3 startPos, Vector3 endPos)
    {
        PaintSegment(startPos, endPos);
        yield return null;
    }

    /// <summary>The segment's work: every unpainted pixel within <see cref="drawRange"/> of it is painted.</summary>
    public void PaintSegment(Vector3 startPos, Vector3 endPos)
    {
        var mask = canvasMaskTexture2D;
        if (mask is null) return;
        var a = ToPixel(startPos);
        var b = ToPixel(endPos);
        var brush = CurrentBrush();
        // Pixels outside the segment's box widened by the range are farther than the range.
        int x0 = Math.Max(0, Math.Min(a.x, b.x) - drawRange), x1 = Math.Min(width - 1, Math.Max(a.x, b.x) + drawRange);
        int y0 = Math.Max(0, Math.Min(a.y, b.y) - drawRange), y1 = Math.Min(height - 1, Math.Max(a.y, b.y) + drawRange);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                if (MathVector2.PointToLineDistanceSegment(new Point(x, y), a, b) > drawRange) continue;
                if (ColorIsRight(mask.GetPixel(x, y).ToColor())) continue;
                mask.SetPixel(x, y, PaintedMark);
                if (brush is not null) brushLayer?.SetPixel(x, y, brush.GetPixel(x, y));
            }
        mask.Apply(y0, y1);
        brushLayer?.Apply(y0, y1);
        MyPlaySound.Play(BrushSound);
    }

    public void ChangeBrush(int index)
    {
        AddTexture2Canvas();
        if (canvasMaskTexture2D is not null)
        {
            canvasMaskTexture2D.Fill(Unpainted);
            canvasMaskTexture2D.Apply();
        }
        brushLayer?.Fill(Color32.Transparent);
        brushLayer?.Apply();
        Draw();
        colorImgIndex = index;
        ShowBrush();
    }

    public void ChangeBrush(string brushName)
    {
        for (int i = 0; i < brushSpriteArray.Length; i++)
            if (brushSpriteArray[i]?.Name == brushName) ChangeBrush(i);
    }

    public void ChangeBrushTest()
    {
        if (brushSpriteArray.Length == 0) return;
        ChangeBrush((colorImgIndex + 1) % brushSpriteArray.Length);
    }

    /// <summary>Bakes the painted area of the current brush into the canvas picture.</summary>
    public void AddTexture2Canvas()
    {
        var mask = canvasMaskTexture2D;
        var brush = CurrentBrush();
        if (mask is null || brush is null || !imageCanvas.IsAlive()) return;
        var target = OwnCanvasPicture();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                if (ColorIsRight(mask.GetPixel(x, y).ToColor())) target.SetPixel(x, y, brush.GetPixel(x, y));
        target.Apply();
    }

    public bool ColorIsRight(Color colour) => Hide2Display ? colour.A > 0.5f : colour.A < 0.5f;

    // The canvas writes into a picture of its own, never into a shared one (the default, the catalogue's).
    Picture OwnCanvasPicture()
    {
        var shown = imageCanvas!.Sprite;
        if (ownCanvas is not null && shown?.Picture == ownCanvas) return ownCanvas;
        ownCanvas = shown is null ? new Picture(width, height, Node.Name) : shown.Picture.CopySized(width, height);
        imageCanvas.Sprite = new Sprite(ownCanvas, shown?.Pivot ?? new Vector2(0.5f), shown?.Name ?? Node.Name);
        return ownCanvas;
    }

    Picture? CurrentBrush() =>
        colorImgIndex >= 0 && colorImgIndex < brushSpriteArray.Length ? brushSpriteArray[colorImgIndex]?.Picture : null;

    void ShowBrush()
    {
        if (brushLayer is null || brushSpriteArray.Length == 0) return;
        var brush = CurrentBrush();
        brushLayer.Fill(Color32.Transparent);
        var mask = canvasMaskTexture2D;
        if (brush is not null && mask is not null)
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    if (ColorIsRight(mask.GetPixel(x, y).ToColor())) brushLayer.SetPixel(x, y, brush.GetPixel(x, y));
        brushLayer.Apply();
        if (brushImg.IsAlive()) brushImg.Sprite = brushLayerSprite;
    }

    void Draw()
    {
        if (canvasMaskTexture2D is null) return;
        var sprite = new Sprite(canvasMaskTexture2D, Vector2.Zero, canvasMaskTexture2D.Name);
        if (imageCanvasMask.IsAlive()) imageCanvasMask.Sprite = sprite;
        if (brushImgMask.IsAlive()) brushImgMask.Sprite = sprite;
        if (brushImg.IsAlive() && brushLayerSprite is not null) brushImg.Sprite = brushLayerSprite;
    }

    Point ToPixel(Vector3 world)
    {
        var local = Node.InverseTransformPoint(world);
        return new Point(local.X + width / 2, local.Y + height / 2);
    }
}
