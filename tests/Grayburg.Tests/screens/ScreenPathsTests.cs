/*
 * Looks up the string constants of the marked path classes on the screens and row templates the
 * game really builds. Constants collects them by reflection, and the test resolves each one in the
 * scenes and under the starting nodes its marks name. Resolves turns a missing node into false, so
 * the failures are listed together at the end.
 */
using System.Reflection;
using Grayburg.screens;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.screens;

/// <summary>Every node path the code names is there on the built screen, so a typo fails here even in a branch no other test runs.</summary>
public class ScreenPathsTests
{
    /// <summary>Every path constant with the classes that hold it, nested classes taking the marks of the class around them.</summary>
    static IEnumerable<(Type Holder, FieldInfo Field)> Constants()
    {
        foreach (var type in typeof(PathsOfAttribute).Assembly.GetTypes())
        {
            if (Marks(type).Length == 0 && Templates(type).Length == 0) continue;
            // IsLiteral keeps constants only; a static readonly string is passed over.
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (field.IsLiteral && field.FieldType == typeof(string)) yield return (type, field);
        }
    }

    static PathsOfAttribute[] Marks(Type? type)
    {
        // The nearest marked class wins: a nested class with marks of its own replaces those
        // around it and does not add to them.
        for (; type != null; type = type.DeclaringType)
        {
            var marks = type.GetCustomAttributes<PathsOfAttribute>().ToArray();
            if (marks.Length > 0) return marks;
        }
        return [];
    }

    static string[] Templates(Type type) => type.GetCustomAttribute<PathsInTemplateAttribute>()?.Templates.ToArray() ?? [];

    [Fact]
    public void Every_named_path_is_found_on_its_screen()
    {
        var constants = Constants().ToList();
        // Without this floor, a scan that found nothing would pass.
        Assert.True(constants.Count > 100, "the path classes were not found");
        var missing = new List<string>();
        foreach (var scene in new[] { GameScreens.Menu, GameScreens.TalentChoice, GameScreens.Main })
        {
            using var h = GameHarness.Scene(scene);
            foreach (var (holder, field) in constants)
            {
                var path = (string)field.GetRawConstantValue()!;
                // The path must resolve under each start the mark gives; a mark without any is
                // tried from the root.
                foreach (var mark in Marks(holder).Where(m => m.Scene == scene))
                    foreach (var start in mark.Within.DefaultIfEmpty(""))
                        if (!Resolves(h.Root, start, path))
                            missing.Add($"{holder.Name}.{field.Name} = \"{path}\" under \"{start}\" (scene {scene})");
            }
            // Templates do not depend on the scene, so they are checked once.
            if (scene != GameScreens.Main) continue;
            foreach (var (holder, field) in constants)
                foreach (var template in Templates(holder))
                {
                    var row = h.Engine.Clone(GameBoot.Library.Template(template), h.Root);
                    var path = (string)field.GetRawConstantValue()!;
                    if (!Resolves(row, "", path)) missing.Add($"{holder.Name}.{field.Name} = \"{path}\" in template {template}");
                    // Removes the row so it does not stay under the root during later lookups.
                    row.Destroy();
                }
        }
        Assert.Empty(missing);
    }

    static bool Resolves(Node root, string start, string path)
    {
        try
        {
            // A missing start counts as unresolved too, since both lookups are inside the try.
            var from = start.Length == 0 ? root : root.Find(start);
            from.Find(path);
            return true;
        }
        catch (MissingNodeException)
        {
            return false;
        }
    }
}
