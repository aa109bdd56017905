using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The yardstick for a screen of text: 60 Chinese labels on filled boxes, every frame, in the
// game's own font faces through the same text library and atlas size the game uses. Each label
// is drawn as a tree of nodes would draw it, its box and then its text, in one sprite batch: each
// change of texture is a draw call (120 a frame). With --batched all the boxes are drawn first,
// then all the texts (3 draw calls), to show what the changes of texture cost.
// Arguments: [FRAMES] [--capped] [--batched].
using var game = new LabelsGame(args);
game.Run();

sealed class LabelsGame(string[] args) : YardstickGame("labels", args)
{
    const int Columns = 3, Rows = 20, Inset = 4, TextPx = 21; // 28 on the game's canvas, at the default window's 0.75

    static readonly string[] Texts =
    [
        "第3天 · 14:00 · 晴", "生命 100/100", "饱食 150/150", "健康 100/100", "水分 100/100",
        "背包", "工作台", "灶台", "集水器", "收音机", "制造", "未解锁", "自制绷带", "碎布条",
        "螺丝刀 x1", "合金x2+金属x8", "力量 12", "护甲 8", "敏捷 5", "幸运 3", "探索", "设置",
        "返回菜单", "确认", "逃跑", "变异恶魔", "攻击 +5", "居民楼", "收下", "已暂停",
    ];

    readonly bool batched = args.Contains("--batched");
    readonly List<(Rectangle Box, Color Fill, string Text, bool Bold, Vector2 At)> labels = new();
    SpriteBatch batch = null!;
    Texture2D white = null!;
    DynamicSpriteFont regular = null!, bold = null!;

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            batch?.Dispose();
            white?.Dispose();
        }
        base.Dispose(disposing);
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        white = new Texture2D(GraphicsDevice, 1, 1);
        white.SetData(new[] { Color.White });
        regular = Face("Regular").GetFont(TextPx);
        bold = Face("Bold").GetFont(TextPx);
        int w = 540 / Columns, h = 960 / Rows;
        for (int i = 0; i < Columns * Rows; i++)
        {
            var box = new Rectangle(i % Columns * w + Inset, i / Columns * h + Inset, w - 2 * Inset, h - 2 * Inset);
            var text = Texts[i % Texts.Length];
            var isBold = i >= Texts.Length; // the second round in the bold face, as the game's titles
            var size = (isBold ? bold : regular).MeasureString(text);
            var at = new Vector2(MathF.Round(box.Center.X - size.X / 2), MathF.Round(box.Center.Y - size.Y / 2));
            labels.Add((box, i % 2 == 0 ? new Color(58, 52, 44) : new Color(44, 48, 56), text, isBold, at));
        }
    }

    static FontSystem Face(string weight)
    {
        var face = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
        face.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", $"GrayburgKai-{weight}.ttf")));
        return face;
    }

    protected override void DrawScene()
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        foreach (var (box, fill, text, isBold, at) in labels)
        {
            batch.Draw(white, box, fill);
            if (!batched) (isBold ? bold : regular).DrawText(batch, text, at, Color.Wheat);
        }
        if (batched)
            foreach (var (_, _, text, isBold, at) in labels)
                (isBold ? bold : regular).DrawText(batch, text, at, Color.Wheat);
        batch.End();
    }
}
