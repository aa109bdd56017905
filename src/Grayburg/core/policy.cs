using Grayburg.view;

namespace Grayburg.core;

/// <summary>The privacy notice on the menu: read the policy, accept, or refuse and leave.</summary>
public sealed class policy : Component
{
    /// <summary>Opens the privacy policy in the system browser; only an absolute https address is opened.</summary>
    public void clickPolicyText()
    {
        var address = Platform.PrivacyUrl;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps)
            Platform.OpenWebPage(address);
        else
            Log.Line($"隐私政策地址不是https网址，未打开: {address}");
    }

    /// <summary>Accepting hides the notice (it is not remembered: the menu shows it again next time).</summary>
    public void clickTrue() => node.Hide();

    public void clickFalse() => Platform.Quit();
}
