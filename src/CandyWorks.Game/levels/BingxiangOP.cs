using System.Collections;
using System.Globalization;
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The fridge station, one tap or drag at a time: the door opens and the item can be put in; the door shuts;
/// the switch starts the cooling (the needle turns, the temperature counts down, frost grows on the door); the
/// frost is tapped, the door opens in a burst of cold mist, and 2.5 s later the chilled item can be taken out.
/// The placing steps around it call <see cref="Close"/> and take the chilled item on. Each level's fridge is a
/// variant with its own item fields and <see cref="FridgeRules"/>.
/// </summary>
public abstract class BingxiangOP<T> : Singleton<T> where T : BingxiangOP<T>
{
    public const float ShutToSwitchDelay = 0.5f;
    public const float CoolingSeconds = 2f;
    public const float ColdMistSeconds = 2.5f;
    public const float CountdownStep = 0.2f;

    /// <summary>The shut door; its tap opens the fridge.</summary>
    public Node? guan;

    /// <summary>The open fridge.</summary>
    public Node? kai;

    /// <summary>The control tapped to shut the door.</summary>
    public Node? xia;

    /// <summary>The cooling switch; its child "kai" is the lit lamp.</summary>
    public Node? anniu;

    /// <summary>The thermometer needle.</summary>
    public Node? zhishizhen;

    /// <summary>The frost over the door: a button with an image and a group alpha.</summary>
    public Node? binghua;

    /// <summary>The cold mist when the chilled fridge opens.</summary>
    public Node? lengqiEffect;

    /// <summary>The temperature read-out.</summary>
    public Text? dushuText;

    protected BingxiangOP(FridgeRules rules) => Rules = rules;

    public FridgeRules Rules { get; }

    /// <summary>The draggable item armed when the door first opens.</summary>
    protected abstract Node? ItemToPutIn { get; }

    /// <summary>The item inside the fridge (draggable, with a group alpha), armed after the cooling.</summary>
    protected abstract Node? ChilledItem { get; }

    /// <summary>Offers the door tap.</summary>
    public void Open()
    {
        if (Rules.HintInOpen) Tishi.Play(Node);
        LevelSteps.OnTapOnce(guan, () =>
        {
            Tishi.Stop();
            Disable(guan);
            MyPlaySound.Play("冰箱开关");
            LevelSteps.SetActive(guan, false);
            LevelSteps.SetActive(kai, true);
            LevelSteps.Arm(ItemToPutIn);
        });
    }

    /// <summary>Offers the door-shut tap; the item inside ignores touches meanwhile.</summary>
    public void Close()
    {
        MyUGUI.Ray(ChilledItem, false, 0f);
        Tishi.Play(Node);
        LevelSteps.OnTapOnce(xia, () =>
        {
            Disable(xia);
            MyUGUI.Ray(ChilledItem, true, 0f);
            Tishi.Stop();
            MyPlaySound.Play("冰箱开关");
            LevelSteps.SetActive(guan, true);
            LevelSteps.SetActive(kai, false);
            LevelSteps.After(ShutToSwitchDelay, Kaiqi);
        });
    }

    /// <summary>Offers the cooling switch.</summary>
    public void Kaiqi()
    {
        if (anniu.IsAlive()) Tishi.Play(anniu);
        LevelSteps.OnTapOnce(anniu, () =>
        {
            LevelSteps.SetActive(anniu?.FindChild("kai"), true);
            MyPlaySound.Play("机器开");
            MyPlaySound.Play("冷冻");
            Tishi.Stop();
            zhishizhen?.TurnTo(Vector3.Zero, CoolingSeconds);
            StartRoutine(Change());
            MyUGUI.Fade(binghua, 1f, CoolingSeconds).WhenDone(() =>
            {
                Open2();
                MyPlaySound.Stop("冷冻");
            });
        });
    }

    /// <summary>The temperature falls: "-1" at once, one degree every 0.2 s to "-5", then "-9".</summary>
    public IEnumerator Change()
    {
        int delta = 5;
        int result = 0;
        int i = 0;
        while (i < delta)
        {
            result++;
            Show(result);
            i++;
            yield return Wait.Seconds(CountdownStep);
        }
        Show(9);
    }

    void Show(int degrees)
    {
        if (dushuText.IsAlive()) dushuText.Content = "-" + degrees.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Offers the frost tap, which opens the chilled fridge.</summary>
    public void Open2()
    {
        if (binghua.IsAlive()) Tishi.Play(binghua);
        MyUGUI.Ray(binghua, true, 0f);
        LevelSteps.OnTapOnce(binghua, () =>
        {
            if (Rules.LampOffAtFrost) LevelSteps.SetActive(anniu?.FindChild("kai"), false);
            Tishi.Stop();
            Disable(binghua);
            var image = binghua?.GetComponent<Image>();
            if (image is not null) image.RaycastTarget = false;
            MyPlaySound.Play("冰箱开关");
            LevelSteps.SetActive(guan, false);
            LevelSteps.SetActive(kai, true);
            LevelSteps.SetActive(lengqiEffect, true);
            LevelSteps.Success();
            LevelSteps.After(ColdMistSeconds, () =>
            {
                LevelSteps.SetActive(lengqiEffect, false);
                LevelSteps.Arm(ChilledItem);
            });
        });
    }

    static void Disable(Node? node)
    {
        var button = node?.GetComponent<Button>();
        if (button is not null) button.Enabled = false;
    }
}
