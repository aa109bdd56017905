namespace Grayburg.screens;

/// <summary>
/// Marks a class of node-path constants with where its paths start: the root of a scene, or, for
/// the parts a component reaches from its own node, each node of that scene it sits on.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class PathsOfAttribute(int scene, params string[] within) : Attribute
{
    public int Scene { get; } = scene;
    /// <summary>Paths from the scene's root of the nodes the constants start from; none: the root itself.</summary>
    public IReadOnlyList<string> Within { get; } = within;
}

/// <summary>Marks a class of node-path constants that start at the root of a row template.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PathsInTemplateAttribute(params string[] templates) : Attribute
{
    public IReadOnlyList<string> Templates { get; } = templates;
}
