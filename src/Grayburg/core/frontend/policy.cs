using System.Text;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The privacy notice on the menu: read the policy, accept, or refuse (asked once more) and leave.
/// An accepted notice is remembered in the settings by its text, so that it shows again only when
/// the text changes.
/// </summary>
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

    /// <summary>Hidden once accepted in this run, or in an earlier one while its text has stayed the same.</summary>
    public override void Awake()
    {
        if (GameState.Current.policyAccepted || Platform.Settings.PrivacyAccepted == NoticeVersion) node.Hide();
    }

    /// <summary>What the settings keep of an accepted notice: a hash of its text.</summary>
    string NoticeVersion => Version(SceneRoot.Find(MenuPaths.PolicyText).GetText());

    public static string Version(string notice) => Convert.ToHexString(Sha256.HashData(Encoding.UTF8.GetBytes(notice)))[..16];

    public void clickTrue()
    {
        GameState.Current.policyAccepted = true;
        Platform.Settings.PrivacyAccepted = NoticeVersion;
        node.Hide();
    }

    /// <summary>不同意: the menu asks whether to quit; 取消 comes back to the notice.</summary>
    public void clickFalse() => SceneRoot.Find(MenuPaths.QuitDialog).GetRequired<quitConfirm>().askRefusal();
}
