using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.combat;

/// <summary>The monsters near the house drawn on the town map beside it, one mark for each monster row of the list.</summary>
public sealed class mapMarks : Component
{
    public override void Start() => Every(nameof(look), 0, 0.5);

    public void look()
    {
        var list = SceneRoot.Find(MainPaths.MapList);
        var shown = 0;
        for (int i = MainPaths.FixedMapRows; i < list.ChildCount && shown < node.ChildCount; i++)
        {
            var row = list.Child(i);
            if (row.IsDestroyed) continue;
            var mark = node.Child(shown++);
            mark.Show();
            if (mark.Image is { } image) image.Picture = row.TryFind(MonsterRowPaths.Icon)?.Image?.Picture;
        }
        for (int i = shown; i < node.ChildCount; i++) node.Child(i).Hide();
    }
}
