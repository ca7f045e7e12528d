namespace CandyWorks.Engine;

public sealed partial class Runtime
{
    // Every run gets the engine's own frame systems; each layer adds its line here.
    void InstallEngineSystems()
    {
    }
}
