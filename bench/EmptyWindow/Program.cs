using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The yardstick for the game's window figures: an empty MonoGame window on the same machine,
// clearing the screen each frame; with --sprite it also draws one textured quad, which wakes the
// same drawing path (and, under software GL, its shader compiler) that the game uses.
// Arguments: [FRAMES] [--capped] [--sprite].
using var game = new EmptyGame(args);
game.Run();

sealed class EmptyGame(string[] args) : YardstickGame("empty", args)
{
    readonly bool sprite = args.Contains("--sprite");
    SpriteBatch? batch;
    Texture2D? white;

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
        if (!sprite) return;
        batch = new SpriteBatch(GraphicsDevice);
        white = new Texture2D(GraphicsDevice, 1, 1);
        white.SetData(new[] { Color.White });
    }

    protected override void DrawScene()
    {
        if (batch == null) return;
        batch.Begin();
        batch.Draw(white, new Rectangle(10, 10, 100, 100), Color.OrangeRed);
        batch.End();
    }
}
