/*
 * Walks a screen's node tree depth first from Run, carrying down the path, the components above
 * and the chain of parents that the checks of each node need. Component types, fields and button
 * methods are looked up in the library's component tables, while node references and focus
 * neighbours are resolved within the definition itself. The first problem throws a
 * ScreenDefinitionException naming file and node, so a normal return from Run means the whole tree
 * passed.
 */
using System.Text.Json;

namespace Grayburg.view;

/// <summary>
/// Checks a parsed definition before anything is built from it: sibling names are unique, every
/// component, field, node reference, template and button binding resolves.
/// </summary>
internal sealed class DefinitionCheck(ScreenLibrary library, string file, NodeDef root)
{
    public void Run() => Visit(root, root.Name, [], []);

    /// <summary>
    /// Here above holds the ancestors' components, nearest first, and parents runs from the root to
    /// the direct parent. Both are rebuilt for each child, so sibling branches never see each
    /// other's entries.
    /// </summary>
    void Visit(NodeDef node, string path, List<ComponentDef> above, List<NodeDef> parents)
    {
        if (string.IsNullOrEmpty(node.Name)) Fail(path, "a node has no name");
        // A missing rect passes, since the pattern matches only a non-null array.
        if (node.Rect is { Length: not 4 }) Fail(path, "rect must be [x, y, width, height]");
        var mine = node.Components ?? [];
        foreach (var c in mine) CheckComponent(c, path);
        if (node.Button is { OnClick.Length: > 0 } b) CheckBinding(b.OnClick, path, [.. mine, .. above]);
        foreach (var neighbour in node.Focus?.Neighbours() ?? [])
            if (FindNeighbour(parents, neighbour) == null) Fail(path, $"focus names no node \"{neighbour}\" beside it");

        var seen = new HashSet<string>();
        foreach (var child in node.Children ?? [])
        {
            var childPath = path + "/" + child.Name;
            // Lookups by path take the first child with a matching name, so a second one could not
            // be reached.
            if (!seen.Add(child.Name)) Fail(childPath, $"two siblings are named \"{child.Name}\"");
            Visit(child, childPath, [.. mine, .. above], [.. parents, node]);
        }
    }

    void CheckComponent(ComponentDef def, string path)
    {
        var table = library.TableOf(def.Type);
        if (table == null) { Fail(path, $"unknown component \"{def.Type}\""); return; }
        foreach (var (name, value) in def.Fields ?? [])
        {
            if (!table.Fields.TryGetValue(name, out var field)) { Fail(path, $"component {def.Type} has no field \"{name}\""); continue; }
            // The prefixes are tested before the field's type, so a string field cannot hold text
            // starting with "@" or "template:"; it fails as a reference.
            if (NodeReference(value) is { } node)
            {
                if (field.Type != typeof(Node)) Fail(path, $"field {def.Type}.{name}: {field.Type.Name} takes no node");
                if (FindDef(node) == null) Fail(path, $"field {def.Type}.{name}: no node \"{node}\"");
            }
            else if (TemplateReference(value) is { } template)
            {
                if (field.Type != typeof(Template)) Fail(path, $"field {def.Type}.{name}: {field.Type.Name} takes no template");
                if (!library.HasTemplate(template)) Fail(path, $"field {def.Type}.{name}: unknown template \"{template}\"");
                else library.Template(template);
            }
            else
            {
                // The problem decides, not the result: a JSON null for a string field properly
                // reads as null.
                field.Read(value, out var problem);
                if (problem != null) Fail(path, $"field {def.Type}.{name}: {problem}");
            }
        }
    }

    /// <summary>"@a/b": the node at a/b from the definition's root.</summary>
    public static string? NodeReference(JsonElement value) =>
        value.ValueKind == JsonValueKind.String && value.GetString() is { } s && s.StartsWith('@') ? s[1..] : null;

    /// <summary>"template:row": the template named row.</summary>
    public static string? TemplateReference(JsonElement value) =>
        value.ValueKind == JsonValueKind.String && value.GetString() is { } s && s.StartsWith("template:", StringComparison.Ordinal)
            ? s["template:".Length..] : null;

    void CheckBinding(string binding, string path, List<ComponentDef> reachable)
    {
        var (typeName, method) = SplitBinding(binding);
        var table = library.TableOf(typeName);
        if (table == null) { Fail(path, $"button binds unknown component \"{typeName}\""); return; }
        if (!table.Has(method)) Fail(path, $"button binds unknown method {typeName}.{method}()");
        if (!reachable.Any(c => c.Type == typeName)) Fail(path, $"button binds {typeName}, which is not on the button or above it");
    }

    /// <summary>
    /// Starts among the root's children, so "a/b" is child a of the root, then its child b; the
    /// root's own name is not part of the path.
    /// </summary>
    NodeDef? FindDef(string relative)
    {
        var node = root;
        foreach (var part in relative.Split('/'))
        {
            node = node.Children?.FirstOrDefault(c => c.Name == part);
            if (node == null) return null;
        }
        return node;
    }

    /// <summary>A neighbour's path from the node's parent, "../" climbing one level a step.</summary>
    static NodeDef? FindNeighbour(List<NodeDef> parents, string path)
    {
        // With parents [root, panel], "../list/ok" starts at level 1, climbs to 0 and finds root's
        // child list, then ok. Only leading "../" steps climb.
        var level = parents.Count - 1;
        while (path.StartsWith("../", StringComparison.Ordinal)) { level--; path = path[3..]; }
        // Reached by climbing past the root, or by the root itself, which has no parent.
        if (level < 0) return null;
        var node = parents[level];
        foreach (var part in path.Split('/'))
        {
            node = node.Children?.FirstOrDefault(c => c.Name == part);
            if (node == null) return null;
        }
        return node;
    }

    /// <summary>
    /// Always throws, so nothing after a failed check runs.
    /// </summary>
    void Fail(string path, string message) => throw new ScreenDefinitionException($"{file}: node {path}: {message}");

    public static (string type, string method) SplitBinding(string binding)
    {
        var dot = binding.IndexOf('.');
        // Splits at the first dot: "Shop.Buy" gives ("Shop", "Buy"), and "Shop" gives an empty
        // method name.
        return dot < 0 ? (binding, "") : (binding[..dot], binding[(dot + 1)..]);
    }
}
