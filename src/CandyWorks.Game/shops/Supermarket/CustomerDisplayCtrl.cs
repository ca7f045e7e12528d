using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The supermarket's customer: one figure in the hub that walks in at the entrance, hops from shelf to shelf and
/// hops back to the entrance and away. Its look, child i of <see cref="displayParent"/>, is the state's customer id.
/// </summary>
public sealed class CustomerDisplayCtrl : Singleton<CustomerDisplayCtrl>
{
    public const float HopHeight = 50f;
    public const float HopUpTime = 0.25f;
    public const float LandAt = 0.3f;
    public const float DropAt = 0.35f;
    public const float HideAfterOut = 0.5f;

    public Node? startPos;
    public Node? shouYinTai;
    public Node? chengZhongTai;
    public Node? tangGuo;
    public Node? yinLiao;
    public Node? shuiGuo;
    public Node? ShuCai;
    public Node? TiaoLiao;
    public Node? RiYongPin;
    public Node? BingGui;
    public Node? XiaoShangPin;
    public Node? DianZi;
    public Node? displayParent;
    public readonly GameEvent finEvent = new();

    /// <summary>Only the look of the state's customer id shows.</summary>
    public static void ShowLook(Node? looks)
    {
        if (looks is null) return;
        int id = SupermarketGameManager.Instance.customerId;
        for (int i = 0; i < looks.ChildCount; i++) GameObjectTools.SetActive(looks.GetChild(i), i == id);
    }

    public void UpdateDisplay() => ShowLook(displayParent);

    ViewItemDisplay? View => GetComponent<ViewItemDisplay>();

    public void Show() => View?.Show();

    public void Hide() => View?.Hide();

    public void ShowImmediate()
    {
        UpdateDisplay();
        View?.ShowImmediately();
    }

    public void MoveIn()
    {
        if (startPos is null) return;
        Node.SetParent(startPos, keepWorld: true);
        Node.Position = startPos.Position;
        Show();
    }

    public void MoveOut()
    {
        if (startPos is null) return;
        JumpTo(startPos, true);
        MyDelayInvoke.Run(HideAfterOut, Hide);
    }

    /// <summary>The spot of a name, or null for a name outside the eleven spots.</summary>
    public Node? Spot(string posName) => posName switch
    {
        MyConst.shouYinTaiKey => shouYinTai,
        MyConst.chengZhongTaiKey => chengZhongTai,
        MyConst.tangGuoKey => tangGuo,
        MyConst.yinLiaoKey => yinLiao,
        MyConst.shuiGuoKey => shuiGuo,
        MyConst.ShuCaiKey => ShuCai,
        MyConst.TiaoLiaoKey => TiaoLiao,
        MyConst.RiYongPinKey => RiYongPin,
        MyConst.BingGuiKey => BingGui,
        MyConst.XiaoShangPinKey => XiaoShangPin,
        MyConst.DianZiKey => DianZi,
        _ => null,
    };

    public void JumpTo(string posName, bool withAnim)
    {
        if (Spot(posName) is { } spot) JumpTo(spot, withAnim);
    }

    /// <summary>Hops onto the spot: up and out, then down onto the spot from above, back on it 0.6 s after the start.</summary>
    public void JumpTo(Node posTran, bool withAnim)
    {
        var pos = posTran.Position;
        Node.SetParent(posTran, keepWorld: true);
        if (!withAnim)
        {
            Node.Position = pos;
            return;
        }
        var figure = Node;
        MyUGUI.AnchorMoveToWithFade(figure, new Vector2(0, HopHeight), HopUpTime);
        MyDelayInvoke.Run(LandAt, () =>
        {
            if (!figure.IsAlive()) return;
            figure.Position = pos;
            MyUGUI.AnchorMoveToWithDisplay(figure, new Vector2(0, HopHeight), 0.01f, false);
        });
        MyDelayInvoke.Run(DropAt, () => MyUGUI.AnchorMoveToWithDisplay(figure, new Vector2(0, -HopHeight), HopUpTime, false));
    }

    public void JumpToTest()
    {
        var figure = Node;
        MyUGUI.AnchorMoveToWithFade(figure, new Vector2(0, 200), 0.25f);
        MyDelayInvoke.Run(0.35f, () => MyUGUI.AnchorMoveToWithDisplay(figure, new Vector2(0, -200), 0.25f, false));
    }

    public void Finish() => finEvent.Invoke();
    public void Play() { }
}
