using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// On a real <see cref="DragItem"/> in a scroll list: lays the two-way proxy of the template "双向拖动DragItem" over
/// it, so that the list still scrolls along and the item is pulled out across. <see cref="dragStartEvent"/> tells
/// of every proxy drag.
/// </summary>
public sealed class DragItemWithScrollRectCreater : Component
{
    public const string TemplatePath = "双向拖动DragItem";

    public bool isPlayWhenHorizontal = true;
    public float moveBenchmarkValue = 1f;
    public bool isAutoInit;
    public readonly GameEvent dragStartEvent = new();

    protected override void OnStart()
    {
        if (isAutoInit) Init();
    }

    public void Init()
    {
        var proxy = GameObjectTools.CreateEntity(TemplatePath, Node.Parent);
        var two = proxy?.GetComponent<DragItemWithScrollRect>();
        if (proxy is null || two is null)
        {
            Log.Warning($"{Node.Path}: no proxy template {TemplatePath}");
            return;
        }
        proxy.Name = Node.Name + "_proxy";
        two.activationDragItem = GetComponent<DragItem>();
        two.isPlayWhenHorizontal = isPlayWhenHorizontal;
        two.moveBenchmarkValue = moveBenchmarkValue;
        two.EditorInit();
        proxy.GetComponent<DragItem>()?.ChildActionStartEvent.AddListener(dragStartEvent.Invoke);
    }
}
