using System.Globalization;
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The level-select map: one button and one path mark per level; levels open up to one past the highest passed.
/// A tap on an open level zooms the map onto its button, walks the player's mark along the path to it, stores it
/// as the last level and loads its scene 2.5 s later. The map takes one tap per visit.
/// </summary>
public sealed class MapSceneTemplate : Component
{
    /// <summary>Seconds from a level tap to the level's load.</summary>
    public const float LoadDelay = 2.5f;

    public Node? targetTran;
    public Node? buttonPack;
    public List<Button> buttons = [];
    public Node? markPack;
    public List<Node> marks = [];
    public Node? playerMark;
    public List<ViewDisplay> viewDisplays = [];
    public List<ViewItemDisplay> viewItemDisplays = [];
    public Node? EffectGO;
    public float scaleValue = 1.2f;
    public ScrollRect? scrollRect;
    public ScaleController? scaleController;
    public float xMin, xMax, yMin, yMax;
    public string[] sceneNames = [];
    public SoundClip? BGMusic;
    public bool autoOpenAllLevel = true;
    [NotSerialized] public bool LevelBtnIsClicked;
    [NotSerialized] public string levelName = "";

    protected override void OnStart()
    {
        MyADManager.StaticShowBanner();
        MyDelayInvoke.Init(true);
        if (autoOpenAllLevel) AllLevelUnlock();
        if (BGMusic is not null) Runtime.Music.Play(BGMusic, immediate: true);
        for (int i = 0; i < buttons.Count; i++)
        {
            if (!buttons[i].IsAlive()) continue;
            Wire(buttons[i].Node, i);
        }
        for (int i = 0; i < marks.Count; i++)
        {
            if (!marks[i].IsAlive()) continue;
            marks[i].GetOrAddComponent<Button>();
            Wire(marks[i], i);
        }
        foreach (var view in viewDisplays) if (view.IsAlive()) view.Show();
        foreach (var item in viewItemDisplays) if (item.IsAlive()) item.Show();
        LevelBtnIsClicked = false;
        LoadData();
    }

    // The object is named by its level index and a tap reads the index back from the name.
    void Wire(Node node, int index)
    {
        node.Name = index.ToString(CultureInfo.InvariantCulture);
        node.Get<Button>().OnClick.AddListener(() =>
        {
            if (int.TryParse(node.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)) LevelBtnClick(level);
        });
    }

    public void AllLevelUnlock() => PlayerSaveData.SetPassedLevel(99);

    public void ClearPassedLevel() => PlayerSaveData.ClearPassedLevel();

    /// <summary>Stands the player's mark on the mark of the last level played.</summary>
    public void LoadData()
    {
        if (!playerMark.IsAlive() || marks.Count == 0) return;
        var mark = marks[MarkIndex(PlayerSaveData.GetLastLevel())];
        if (!mark.IsAlive()) return;
        playerMark.SetParent(mark, keepWorld: false);
        playerMark.LocalPosition = Vector3.Zero;
        playerMark.LocalScale = Vector3.One;
    }

    int MarkIndex(int level) => Math.Clamp(level, 0, Math.Max(0, marks.Count - 1));

    public void LevelBtnClick(int levelIndex)
    {
        // Compared so that a stored passed level at int.MaxValue (a damaged save) cannot overflow and lock every level.
        if (levelIndex - 1 > PlayerSaveData.GetPassedLevel() || LevelBtnIsClicked) return;
        LevelBtnIsClicked = true;
        if (scrollRect.IsAlive())
        {
            scrollRect.Horizontal = false;
            scrollRect.Vertical = false;
        }
        MyPlaySound.Play("click_btn", 0f);
        MyPlaySound.Play("开始", 0f);

        var button = levelIndex < buttons.Count && buttons[levelIndex].IsAlive() ? buttons[levelIndex].Node : null;
        if (button is not null && targetTran.IsAlive() && scaleController.IsAlive())
        {
            var offset = (targetTran.Position - button.Position) / CoordinateConversion.UIDistance2World;
            scaleController.zoomPos = new Vector3(Math.Clamp(offset.X, xMin, xMax), Math.Clamp(offset.Y, yMin, yMax), offset.Z);
            scaleController.ToZoom();
        }
        if (button is not null && EffectGO.IsAlive()) Node.Instantiate(EffectGO, button);

        if (playerMark.IsAlive())
        {
            playerMark.GetComponent<UIJumpAnim>()?.Stop();
            if (GetComponent<PathMovementItem>() is { } walker)
            {
                // The walk starts from the mark the player's mark stands on.
                walker.currentPathIndex = marks.Count > 0 ? MarkIndex(PlayerSaveData.GetLastLevel()) : PlayerSaveData.GetLastLevel();
                walker.MoveTo(levelIndex);
            }
        }
        PlayerSaveData.SetLastLevel(levelIndex);
        levelName = levelIndex < sceneNames.Length ? sceneNames[levelIndex] : SceneNames.Level(levelIndex + 1);
        Invoke(nameof(ToLevel), LoadDelay);
    }

    public void ToLevel() => MySceneLoader.LoadScene(levelName);
}
