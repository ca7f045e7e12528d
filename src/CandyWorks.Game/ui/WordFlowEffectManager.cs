using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Throws floating success, failure and word labels onto the screen; each copy goes 4 s after it starts.</summary>
public sealed class WordFlowEffectManager : Singleton<WordFlowEffectManager>
{
    public WordFlowEffect[] successItems = [];
    public WordFlowEffect[] failItems = [];
    public WordFlowEffect[] wordFlowEffects = [];
    public readonly GameEvent finEvent = new();

    const float Lifetime = 4f;

    public void ShowSuccess(Node tran) => Spawn(successItems, tran, null);

    public void ShowFail(Node tran) => Spawn(failItems, tran, null);

    public void ShowWord(Node tran, string txt) => Spawn(wordFlowEffects, tran, txt);

    public void Test() => ShowSuccess(Node);

    public void Play() { }

    public void Finish() => finEvent.Invoke();

    void Spawn(WordFlowEffect[] templates, Node tran, string? txt)
    {
        // A manager made on demand has no labels: say so instead of failing the caller.
        if (templates.Length == 0)
        {
            Log.Warning("WordFlowEffectManager: no label templates");
            return;
        }
        var template = ArrayTools.GetRandomItem(templates);
        var copy = Node.Instantiate(template.Node, Node);
        copy.Position = tran.Position;
        if (txt is not null && copy.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Content = txt;
        copy.GetComponent<WordFlowEffect>()?.Play();
        copy.Destroy(Lifetime);
    }
}
