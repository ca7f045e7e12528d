namespace CandyWorks.Game;

/// <summary>The recommended-app list as the back key sees it: open or not, and closing it.</summary>
public interface IRecommendedGameList
{
    bool isShow { get; }

    void Hide();
}
