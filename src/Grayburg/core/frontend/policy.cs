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
        {
            if (!Platform.OpenWebPage(address)) creatHint.hint(NoBrowserHint + address);
        }
        else
            Log.Line($"隐私政策地址不是https网址，未打开: {address}");
    }

    public const string NoBrowserHint = "无法打开浏览器，请访问 ";

    /// <summary>The notice shows on the first menu of a run, not again after a game in the same run.</summary>
    public override void Awake()
    {
        if (GameState.Current.policyAccepted) node.Hide();
    }

    /// <summary>Accepting hides the notice for the rest of the run (it is not remembered between runs).</summary>
    public void clickTrue()
    {
        GameState.Current.policyAccepted = true;
        node.Hide();
    }

    public void clickFalse() => Platform.Quit();
}
