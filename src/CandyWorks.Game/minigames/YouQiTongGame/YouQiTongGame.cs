using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The paint bucket game: the player picks a colour from the buckets, then paints the pictures by pressing and
/// moving over them, the brush following the finger with its trail. The hint hand points at the buckets, then at
/// the pictures, every 2 s until the first picture is painted. The finish button ends the game.
/// </summary>
public sealed class YouQiTongGame : Component
{
    /// <summary>World units around the finger that the brush paints.</summary>
    public const float BrushRadius = 0.1f;

    public const float HintInterval = 2f;

    public int colorIndex = -1;
    public Node?[] ColorSelectBtns = [];
    public Node? dragItem;
    public Button? finBtn;
    public Node? tiShiPos1;
    public Node? tiShiPos2;
    public bool GuideIsOver;
    public bool colorSelected;
    public bool isPlaying;
    public readonly GameEvent finEvent = new();

    sealed class Shared
    {
        public int changeColorCount;
        public readonly GameEvent changeColorEvent = new();
    }

    /// <summary>Recolours counted since the game began (0 or 1): the first one ends the hint.</summary>
    public static int changeColorCount => Runtime.Current.Service<Shared>().changeColorCount;

    /// <summary>Raised by the first recolour of a game.</summary>
    public static GameEvent changeColorEvent => Runtime.Current.Service<Shared>().changeColorEvent;

    readonly List<Collider2D> hits = [];

    protected override void OnStart()
    {
        for (int i = 0; i < ColorSelectBtns.Length; i++)
        {
            int index = i;
            ColorSelectBtns[i]?.GetOrAddComponent<PointerDown>().trigger.AddListener(() => SelectColor(index));
        }
        LevelSteps.SetActive(dragItem, false);
        if (finBtn is not null) LevelSteps.OnceOn(finBtn.OnClick, Finish);
        changeColorEvent.AddListener(ff);
    }

    protected override void OnDestroy() => changeColorEvent.RemoveListener(ff);

    /// <summary>Starts the game; each game's first recolour ends its own hint.</summary>
    public void Play()
    {
        Runtime.Service<Shared>().changeColorCount = 0;
        isPlaying = true;
        GetComponent<ViewItemDisplay>()?.Show();
    }

    public void SelectColor(int index)
    {
        colorIndex = index;
        colorSelected = true;
        Guide.Instance?.End();
    }

    public void Finish()
    {
        isPlaying = false;
        LevelSteps.SetActive(dragItem, false);
        GetComponent<ViewItemDisplay>()?.Hide();
        finEvent.Invoke();
    }

    /// <summary>Counts a recolour and tells every game listening.</summary>
    public static void ChangeColor()
    {
        var shared = Runtime.Current.Service<Shared>();
        shared.changeColorCount++;
        shared.changeColorEvent.Invoke();
    }

    /// <summary>The first recolour: the hint is over.</summary>
    public void ff()
    {
        GuideIsOver = true;
        Guide.Instance?.End();
    }

    protected override void OnUpdate()
    {
        if (!isPlaying) return;
        if (colorIndex >= 0) Brush();
        if (!GuideIsOver && LimitExec.Instance.IsUsable("Guide", HintInterval, this))
        {
            var at = colorSelected ? tiShiPos2 : tiShiPos1;
            if (at.IsAlive()) Guide.Instance?.CreateAt(at);
        }
    }

    void Brush()
    {
        var input = Runtime.Input;
        if (!input.PointerHeld)
        {
            LevelSteps.SetActive(dragItem, false);
            return;
        }
        var world = CoordinateConversion.Screen2World(input.PointerPosition);
        Physics2D.OverlapCircleAll(new Vector2(world.X, world.Y), BrushRadius, hits);
        foreach (var hit in hits) hit.GetComponent<YouQiItem>()?.ChangeColor(colorIndex);
        if (!dragItem.IsAlive()) return;
        dragItem.SetActive(true);
        dragItem.Position = new Vector3(world.X, world.Y, dragItem.Position.Z);
        dragItem.LocalPosition = dragItem.LocalPosition with { Z = 0f };
        if (dragItem.GetComponentInChildren<ParticleEmitter>() is { IsPlaying: false } trail) trail.Play();
    }
}
