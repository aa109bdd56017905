using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The rule book: eleven pages "1" to "11" under "container/rule", turned one at a time, and the
/// background behind the book that closes it. Page 10's next button stays locked until the clock
/// opens the monster nest on day 37.
/// </summary>
public sealed class plot : Component
{
    public void first1Next() => Turn(1, 2);
    public void first2Next() => Turn(2, 3);
    public void first3Next() => Turn(3, 4);
    public void first4Next() => Turn(4, 5);
    public void first5Next() => Turn(5, 6);
    public void first6Next() => Turn(6, 7);
    public void first7Next() => Turn(7, 8);
    public void first8Next() => Turn(8, 9);
    public void first9Next() => Turn(9, 10);
    public void first10Next() => Turn(10, 11);

    public void first2up() => Turn(2, 1);
    public void first3up() => Turn(3, 2);
    public void first4up() => Turn(4, 3);
    public void first5up() => Turn(5, 4);
    public void first6up() => Turn(6, 5);
    public void first7up() => Turn(7, 6);
    public void first8up() => Turn(8, 7);
    public void first9up() => Turn(9, 8);
    public void first10up() => Turn(10, 9);
    public void first11up() => Turn(11, 10);

    /// <summary>The background behind the book was tapped: the book (this node) closes.</summary>
    public void onClickBg() => node.Hide();

    void Turn(int from, int to)
    {
        SceneRoot.Find(MainPaths.Sound.BookNext).Play();
        var pages = SceneRoot.Find(MainPaths.RulePages);
        pages.Find(Page(from)).Hide();
        pages.Find(Page(to)).Show();
    }

    static string Page(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
