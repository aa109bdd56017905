using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The talent screen's choice of difficulty for the new game: two buttons, the chosen one marked
/// as a chosen tab is, and a line saying what it means. The run takes it as the game begins.
/// </summary>
public sealed class difficultyChoice : Component
{
    public override void Start() => Show();

    public void original() => Pick(Difficulty.Original);
    public void easy() => Pick(Difficulty.Easy);

    void Pick(Difficulty difficulty)
    {
        GameState.Current.chosenDifficulty = difficulty.Name;
        Show();
    }

    void Show()
    {
        var chosen = Difficulty.Of(GameState.Current.chosenDifficulty);
        Mark(DifficultyPaths.Original, chosen == Difficulty.Original);
        Mark(DifficultyPaths.Easy, chosen == Difficulty.Easy);
        node.Find(DifficultyPaths.Summary).SetText(chosen.Summary);
    }

    void Mark(string button, bool chosen)
    {
        var b = node.Find(button);
        b.Find(DifficultyButtonPaths.Mark).SetShown(chosen);
        if (b.Find(DifficultyButtonPaths.Label).Text is { } label) label.Bold = chosen;
    }
}
