using System.Collections.Immutable;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Grayburg.Generators;

/// <summary>
/// Writes, for the assembly being compiled, the table of its components
/// (<c>GeneratedComponents.All</c>): for each one its type name, how to make it, whether it
/// updates each frame, and its public parameterless methods by name, each as a factory of the
/// delegate a button or a timer calls, and the fields a screen may set (a node, a template, a
/// number, a flag or a text) with their setters. The screens and the clock bind through it, so
/// nothing is looked up by name at run time. It also fails the build where a component's method is named
/// with <c>nameof</c> (a timer's name) but is not one the table offers.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ComponentTableGenerator : IIncrementalGenerator
{
    const string ComponentType = "Grayburg.view.Component";
    const string TableType = "global::Grayburg.view.ComponentTable";
    const string FieldType = "global::Grayburg.view.ComponentField";

    /// <summary>The types a screen's "fields" can give a member: a node ("@path"), a template ("template:name") and plain values.</summary>
    static readonly string[] SettableTypes =
    {
        "global::Grayburg.view.Node", "global::Grayburg.view.Template", "bool", "int", "float", "double", "string",
    };

    static readonly DiagnosticDescriptor TwoComponentsOneName = new(
        "GB0001", "Two components share a name",
        "Two components are named \"{0}\" ({1} and {2}): a screen names a component by its type name alone",
        "Grayburg", DiagnosticSeverity.Error, isEnabledByDefault: true);

    static readonly DiagnosticDescriptor NamedMethodNotInTable = new(
        "GB0002", "A timer's method is not in its component's table",
        "{0}.{1}() is named for a timer or a button but is not public: a component's table holds only its public parameterless methods",
        "Grayburg", DiagnosticSeverity.Error, isEnabledByDefault: true);

    static readonly DiagnosticDescriptor ComponentOutOfReach = new(
        "GB0003", "A component cannot be made from a screen",
        "Component {0} is private or protected: the table that makes it from a screen cannot reach it",
        "Grayburg", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var components = context.SyntaxProvider.CreateSyntaxProvider(
                static (node, _) => node is ClassDeclarationSyntax { BaseList: not null },
                static (syntax, cancel) => Describe(syntax, cancel))
            .Where(static model => model != null)
            .Collect();
        var assembly = context.CompilationProvider.Select(static (compilation, _) => compilation.AssemblyName ?? "Components");
        context.RegisterSourceOutput(components.Combine(assembly), static (output, pair) => Emit(output, pair.Left!, pair.Right));

        var namedTimers = context.SyntaxProvider.CreateSyntaxProvider(
                static (node, _) => node is InvocationExpressionSyntax
                {
                    Expression: IdentifierNameSyntax { Identifier.ValueText: "nameof" },
                    ArgumentList.Arguments.Count: 1,
                },
                static (syntax, cancel) => CheckNamed(syntax, cancel))
            .Where(static problem => problem != null);
        context.RegisterSourceOutput(namedTimers, static (output, problem) => output.ReportDiagnostic(problem!));
    }

    /// <param name="Fields">"name:type" of each member a screen may set, joined by ",".</param>
    sealed record ComponentModel(string Name, string TypeName, bool UpdatesEachFrame, string Methods, string Fields, bool Reachable, Location Location);

    static ComponentModel? Describe(GeneratorSyntaxContext syntax, CancellationToken cancel)
    {
        if (syntax.SemanticModel.GetDeclaredSymbol(syntax.Node, cancel) is not INamedTypeSymbol type) return null;
        if (type.IsAbstract || type.IsGenericType || !IsComponent(type)) return null;
        var methods = new List<string>();
        var fields = new List<string>();
        var fieldNames = new HashSet<string>();
        var updates = false;
        for (var t = type; t != null && !IsComponentItself(t); t = t.BaseType)
            foreach (var member in t.GetMembers())
            {
                // The nearest declaration of a name is the one a screen sets (or, if it cannot be set, none is).
                if (member is IFieldSymbol or IPropertySymbol && !member.IsStatic && fieldNames.Add(member.Name)
                    && SettableType(member) is { } settable)
                    fields.Add(member.Name + ":" + settable);
                if (member is not IMethodSymbol method || method.IsStatic || method.MethodKind != MethodKind.Ordinary) continue;
                if (method.Name == "Update" && method.IsOverride && method.Parameters.Length == 0) updates = true;
                if (IsTableMethod(method) && !methods.Contains(method.Name)) methods.Add(method.Name);
            }
        methods.Sort(StringComparer.Ordinal);
        fields.Sort(StringComparer.Ordinal);
        return new ComponentModel(type.Name, type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat), updates,
            string.Join(",", methods), string.Join(",", fields), IsReachable(type), syntax.Node.GetLocation());
    }

    /// <summary>What a button or a timer may call: a public instance method that takes and gives nothing, other than the engine's own.</summary>
    static bool IsTableMethod(IMethodSymbol method) =>
        method.DeclaredAccessibility == Accessibility.Public && method.Parameters.Length == 0 && method.ReturnsVoid
        && !method.IsGenericMethod && !method.IsOverride && !method.IsStatic && method.MethodKind == MethodKind.Ordinary;

    /// <summary>
    /// The type of a member a screen may set: an instance field or property of a settable type that
    /// the generated table can assign (public or internal, not read-only, not init-only); else null.
    /// </summary>
    static string? SettableType(ISymbol member)
    {
        if (member.IsStatic || member.DeclaredAccessibility is not (Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal))
            return null;
        ITypeSymbol? type = member switch
        {
            IFieldSymbol { IsReadOnly: false, IsConst: false, IsImplicitlyDeclared: false } field => field.Type,
            IPropertySymbol { IsIndexer: false, SetMethod: { IsInitOnly: false } setter } property
                when setter.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal => property.Type,
            _ => null,
        };
        if (type == null) return null;
        var name = type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        return Array.IndexOf(SettableTypes, name) >= 0 ? name : null;
    }

    static bool IsComponentItself(INamedTypeSymbol type) => type.ToDisplayString() == ComponentType;

    static bool IsComponent(INamedTypeSymbol type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (IsComponentItself(t)) return true;
        return false;
    }

    static bool IsReachable(INamedTypeSymbol type)
    {
        for (var t = type; t != null; t = t.ContainingType)
            if (t.DeclaredAccessibility is Accessibility.Private or Accessibility.Protected or Accessibility.ProtectedAndInternal)
                return false;
        return true;
    }

    /// <summary>A <c>nameof</c> of a component's parameterless method names a timer (or a ramp's): the method must be in the table.</summary>
    static Diagnostic? CheckNamed(GeneratorSyntaxContext syntax, CancellationToken cancel)
    {
        var invocation = (InvocationExpressionSyntax)syntax.Node;
        // A method of its own called nameof is not the operator.
        if (syntax.SemanticModel.GetSymbolInfo(invocation, cancel).Symbol is IMethodSymbol) return null;
        var argument = invocation.ArgumentList.Arguments[0].Expression;
        var info = syntax.SemanticModel.GetSymbolInfo(argument, cancel);
        var candidates = info.Symbol != null ? ImmutableArray.Create(info.Symbol) : info.CandidateSymbols;
        var methods = candidates.OfType<IMethodSymbol>().ToList();
        var timer = methods.FirstOrDefault(m => m.Parameters.Length == 0 && m.ReturnsVoid && !m.IsStatic && m.MethodKind == MethodKind.Ordinary);
        if (timer == null || methods.Any(IsTableMethod) || !IsComponent(timer.ContainingType)) return null;
        return Diagnostic.Create(NamedMethodNotInTable, argument.GetLocation(), timer.ContainingType.Name, timer.Name);
    }

    static void Emit(SourceProductionContext output, ImmutableArray<ComponentModel> found, string assembly)
    {
        var components = found.GroupBy(c => c.TypeName).Select(g => g.First()).OrderBy(c => c.Name, StringComparer.Ordinal).ToList();
        var emitted = new List<ComponentModel>();
        foreach (var component in components)
        {
            if (!component.Reachable)
            {
                output.ReportDiagnostic(Diagnostic.Create(ComponentOutOfReach, component.Location, component.TypeName));
                continue;
            }
            var first = emitted.FirstOrDefault(c => c.Name == component.Name);
            if (first != null)
            {
                output.ReportDiagnostic(Diagnostic.Create(TwoComponentsOneName, component.Location, component.Name, first.TypeName, component.TypeName));
                continue;
            }
            emitted.Add(component);
        }
        output.AddSource("GeneratedComponents.g.cs", Source(emitted, NamespaceOf(assembly)));
    }

    static string Source(List<ComponentModel> components, string ns)
    {
        var s = new StringBuilder();
        s.AppendLine("// <auto-generated>Written by Grayburg.Generators from the components of this assembly.</auto-generated>");
        s.AppendLine("#nullable enable");
        s.AppendLine($"namespace {ns};");
        s.AppendLine();
        s.AppendLine("/// <summary>Every component of this assembly: its name, its factory, whether it updates each frame, its methods and fields by name.</summary>");
        s.AppendLine("internal static class GeneratedComponents");
        s.AppendLine("{");
        s.AppendLine($"    public static readonly {TableType}[] All = new {TableType}[]");
        s.AppendLine("    {");
        foreach (var c in components)
        {
            s.AppendLine($"        new {TableType}(\"{c.Name}\", typeof({c.TypeName}), static () => new {c.TypeName}(), {(c.UpdatesEachFrame ? "true" : "false")},");
            s.AppendLine("            new global::System.Collections.Generic.Dictionary<string, global::System.Func<global::Grayburg.view.Component, global::System.Action>>(global::System.StringComparer.Ordinal)");
            s.AppendLine("            {");
            foreach (var method in c.Methods.Split(new[] { ',' }, StringSplitOptions.RemoveEmptyEntries))
                s.AppendLine($"                [\"{method}\"] = static c => (({c.TypeName})c).{method},");
            s.AppendLine("            },");
            s.AppendLine($"            new global::System.Collections.Generic.Dictionary<string, {FieldType}>(global::System.StringComparer.Ordinal)");
            s.AppendLine("            {");
            foreach (var field in c.Fields.Split(new[] { ',' }, StringSplitOptions.RemoveEmptyEntries))
            {
                var colon = field.IndexOf(':');
                var (name, type) = (field.Substring(0, colon), field.Substring(colon + 1));
                s.AppendLine($"                [\"{name}\"] = new {FieldType}(typeof({type}), static (c, v) => (({c.TypeName})c).{name} = ({type})v!),");
            }
            s.AppendLine("            }),");
        }
        s.AppendLine("    };");
        s.AppendLine("}");
        return s.ToString();
    }

    /// <summary>The assembly's name as a namespace: "Grayburg.Tests" stays, anything not an identifier becomes "_".</summary>
    static string NamespaceOf(string assembly)
    {
        var parts = assembly.Split('.').Select(part =>
        {
            var chars = part.Select(ch => char.IsLetterOrDigit(ch) || ch == '_' ? ch : '_').ToArray();
            var name = new string(chars);
            return name.Length == 0 || char.IsDigit(name[0]) ? "_" + name : name;
        });
        return string.Join(".", parts);
    }
}
