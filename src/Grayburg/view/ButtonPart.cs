namespace Grayburg.view;

/// <summary>A pressable node; its handler is bound once when the screen is built.</summary>
public sealed class ButtonPart
{
    public bool Interactable = true;
    public Action? OnClick;
    /// <summary>"component.method" as written in the screen definition, for messages.</summary>
    public string Binding = "";
    public Rgba Normal = Rgba.White;
    public Rgba Hover = Rgba.White;
    public Rgba Pressed = Rgba.White;
    public Rgba Disabled = Rgba.White;
    public Rgba DisabledText = new(0.5f, 0.5f, 0.5f);
}
