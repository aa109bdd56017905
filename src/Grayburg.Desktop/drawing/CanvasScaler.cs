namespace Grayburg.Desktop;

/// <summary>
/// Where the logical canvas lies in a window: scaled uniformly to fit, centred, black bars on the
/// sides that are left. tools/window-test.sh uses the same maths to find a button on the screen.
/// </summary>
public readonly struct CanvasScaler
{
    public CanvasScaler(float canvasWidth, float canvasHeight, int windowWidth, int windowHeight)
    {
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
        WindowWidth = Math.Max(0, windowWidth);
        WindowHeight = Math.Max(0, windowHeight);
        Scale = canvasWidth > 0 && canvasHeight > 0 ? Math.Min(WindowWidth / canvasWidth, WindowHeight / canvasHeight) : 0;
        OffsetX = (WindowWidth - canvasWidth * Scale) / 2;
        OffsetY = (WindowHeight - canvasHeight * Scale) / 2;
    }

    public float CanvasWidth { get; }
    public float CanvasHeight { get; }
    public int WindowWidth { get; }
    public int WindowHeight { get; }
    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale { get; }
    public float OffsetX { get; }
    public float OffsetY { get; }

    public float ToWindowX(float x) => OffsetX + x * Scale;
    public float ToWindowY(float y) => OffsetY + y * Scale;

    /// <summary>A window pixel position on the canvas; false (with the point still given) outside it.</summary>
    public bool ToCanvas(float windowX, float windowY, out float x, out float y)
    {
        if (Scale <= 0) { x = y = -1; return false; }
        x = (windowX - OffsetX) / Scale;
        y = (windowY - OffsetY) / Scale;
        return x >= 0 && y >= 0 && x < CanvasWidth && y < CanvasHeight;
    }

    /// <summary>The canvas's own rect in whole window pixels: left, top, right, bottom.</summary>
    public (int Left, int Top, int Right, int Bottom) CanvasPixels() =>
        ((int)MathF.Round(OffsetX), (int)MathF.Round(OffsetY),
         (int)MathF.Round(OffsetX + CanvasWidth * Scale), (int)MathF.Round(OffsetY + CanvasHeight * Scale));
}
