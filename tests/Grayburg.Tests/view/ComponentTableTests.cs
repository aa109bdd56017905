/*
 * Tests the component tables from three sides. The tables of the game and of this test assembly
 * are compared with what reflection finds, and a running probe starts timers by method name. The
 * remaining tests pass small sources to Build, which compiles them in memory with
 * ComponentTableGenerator and returns the errors and the loaded assembly. Those types exist only
 * at run time, so the tests reach them through reflection and dynamic.
 */
using System.Reflection;
using System.Runtime.Loader;
using Grayburg.Generators;
using Grayburg.view;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Xunit;

namespace Grayburg.Tests.view;

/// <summary>
/// The components' tables the build writes: complete for the game and the tests, bound without
/// reflection, and the build failing on what a table cannot offer.
/// </summary>
public class ComponentTableTests
{
    /// <summary>What the table must hold for a type, read the slow way, by reflection.</summary>
    static (bool Updates, string[] Methods) Expected(Type type) => (
        type.GetMethod(nameof(Component.Update))!.DeclaringType != typeof(Component),
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.DeclaringType != typeof(Component) && m.DeclaringType != typeof(object) && m.ReturnType == typeof(void)
                && m.GetParameters().Length == 0 && !m.IsSpecialName && m.GetBaseDefinition().DeclaringType == m.DeclaringType)
            .Select(m => m.Name).Order(StringComparer.Ordinal).ToArray());

    public static TheoryData<string> Assemblies => new() { "game", "tests" };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Every_component_is_in_its_assemblys_table_with_its_public_parameterless_methods(string which)
    {
        // The unqualified name is looked up from this namespace outwards and meets the tests' own
        // table class before the game's, which is why the game's is written in full.
        var (assembly, tables) = which == "game"
            ? (typeof(Component).Assembly, Grayburg.GeneratedComponents.All)
            : (typeof(ComponentTableTests).Assembly, GeneratedComponents.All);
        // Abstract components are left out because no instance of them can be made.
        var components = assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract).ToList();
        Assert.NotEmpty(components);
        // Sorted lists are compared, not sets, so a missing, an extra and a doubled name each
        // fail.
        Assert.Equal(components.Select(t => t.Name).Order(StringComparer.Ordinal), tables.Select(t => t.Name).Order(StringComparer.Ordinal));
        foreach (var table in tables)
        {
            Assert.Equal(table.Name, table.Type.Name);
            // An overridden Update shows in the flag and not among the names: Expected drops
            // overrides and whatever Component or object declares.
            var (updates, methods) = Expected(table.Type);
            Assert.True(updates == table.UpdatesEachFrame, $"{table.Name} updates each frame: {updates}");
            Assert.Equal(methods, table.Methods.Keys.Order(StringComparer.Ordinal));
            // IsType wants the exact type, so a factory returning a base or derived component
            // fails.
            Assert.IsType(table.Type, table.Create());
        }
    }

    [Fact]
    public void A_timer_naming_a_method_the_table_does_not_offer_fails_as_it_starts_naming_both()
    {
        var engine = TestScreens.Run("""{ "name": "r", "components": [ { "type": "probeComponent" } ] }""", null, typeof(probeComponent));
        var probe = engine.Root!.GetRequired<probeComponent>();
        probe.After(nameof(probeComponent.tick), 1); // the table's: bound
        // No frame runs inside the lambda, so the error has to come from the After call itself and
        // not when the delay is over.
        var error = Assert.Throws<MissingMethodException>(() => probe.After("hidden", 1));
        Assert.Equal("probeComponent has no public method hidden()", error.Message);
    }

    /// <summary>
    /// The engine types that samples and generated tables compile against. Their names and
    /// constructor parameters must fit the code the generator writes, and the members the tests
    /// read through dynamic must be public.
    /// </summary>
    const string Engine = """
        namespace Grayburg.view
        {
            public abstract class Component
            {
                public virtual void Start() { }
                public virtual void Update() { }
                public void After(string method, double delay) { }
            }
            public sealed class Node { }
            public sealed class Template { }
            public sealed class ComponentField(System.Type type, System.Action<Component, object> set)
            {
                public System.Type Type = type;
                public void Set(Component c, object value) => set(c, value);
            }
            public sealed class ComponentTable(string name, System.Type type, System.Func<Component> create, bool updatesEachFrame,
                System.Collections.Generic.IReadOnlyDictionary<string, System.Func<Component, System.Action>> methods,
                System.Collections.Generic.IReadOnlyDictionary<string, ComponentField> fields)
            {
                public string Name = name;
                public bool Updates = updatesEachFrame;
                public System.Collections.Generic.IReadOnlyDictionary<string, System.Func<Component, System.Action>> Methods = methods;
                public System.Collections.Generic.IReadOnlyDictionary<string, ComponentField> Fields = fields;
                public Component Make() => create();
            }
        }
        """;

    /// <summary>A small assembly built with the generator: its diagnostics and, when it builds, the assembly.</summary>
    static (string[] Errors, Assembly? Built) Build(string source)
    {
        // The framework's own assemblies only: the sample brings an engine of its own.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(p => Path.GetFileName(p) is "mscorlib.dll" or "netstandard.dll" || Path.GetFileName(p).StartsWith("System.", StringComparison.Ordinal))
            .Select(p => MetadataReference.CreateFromFile(p));
        // The assembly name matters: the tests look for the tables under
        // Sample.GeneratedComponents.
        var compilation = CSharpCompilation.Create("Sample", [CSharpSyntaxTree.ParseText(Engine), CSharpSyntaxTree.ParseText(source)],
            references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // The generated sources are only in the updated compilation, so that one is emitted; the
        // first has no tables.
        CSharpGeneratorDriver.Create(new ComponentTableGenerator()).RunGeneratorsAndUpdateCompilation(compilation, out var built, out var generatorErrors);
        using var image = new MemoryStream();
        var emitted = built.Emit(image);
        // Joins what the generator reports with what the compiler finds in the sample and the
        // generated code; warnings are dropped.
        var errors = generatorErrors.Concat(emitted.Diagnostics).Where(d => d.Severity == DiagnosticSeverity.Error)
            .Select(d => $"{d.Id}: {d.GetMessage()}").Distinct().ToArray();
        // Each sample gets a load context of its own, because several assemblies named Sample are
        // loaded in one test run. When emitting fails there is no assembly and Built is null.
        return (errors, emitted.Success ? new AssemblyLoadContext("sample", isCollectible: true).LoadFromStream(new MemoryStream(image.ToArray())) : null);
    }

    /// <summary>
    /// Of lamp's methods, brighter takes an argument, level returns a value, fix is internal, all
    /// is static and Update is an override. That leaves Blink, dim and light.
    /// </summary>
    [Fact]
    public void The_table_makes_each_component_and_calls_its_public_parameterless_methods_and_nothing_else()
    {
        var (errors, built) = Build("""
            namespace Game;
            public sealed class lamp : Grayburg.view.Component
            {
                public static string Said = "";
                public override void Update() { }
                public void light() => Said += "light ";
                public void dim() => Said += "dim ";
                public void brighter(int by) { }
                public int level() => 0;
                internal void fix() { }
                public static void all() { }
                public void Blink() => After(nameof(light), 1);
            }
            public sealed class door : Grayburg.view.Component { public void open() => lamp.Said += "open "; }
            """);
        // Checked first, so a sample that does not build shows its errors and not a null
        // reference.
        Assert.Empty(errors);
        var tables = (Array)built!.GetType("Sample.GeneratedComponents")!.GetField("All")!.GetValue(null)!;
        // The tables are ordered by name, not by declaration: lamp is written first in the source,
        // yet door is at 0.
        dynamic lamp = tables.GetValue(1)!, door = tables.GetValue(0)!;
        Assert.Equal(new[] { "door", "lamp" }, new[] { (string)door.Name, (string)lamp.Name });
        Assert.Equal(new[] { "Blink", "dim", "light" }, ((IEnumerable<string>)lamp.Methods.Keys).Order(StringComparer.Ordinal));
        Assert.True((bool)lamp.Updates);
        Assert.False((bool)door.Updates);
        // A method entry takes a component and returns an Action bound to it, hence the second
        // call. Said is static and gathers the words in calling order, so dim, light and open show
        // that each name reached its own method, across both components.
        dynamic made = lamp.Make();
        ((Action)lamp.Methods["dim"](made))();
        ((Action)lamp.Methods["light"](made))();
        ((Action)door.Methods["open"](door.Make()))();
        Assert.Equal("dim light open ", (string)built.GetType("Game.lamp")!.GetField("Said")!.GetValue(null)!);
    }

    /// <summary>
    /// Covers inherited, hidden, internal and read-only members. Ratio has a private setter, Fixed
    /// is init-only, All is static, Most is constant, hidden is private and list has a type the
    /// table does not offer.
    /// </summary>
    [Fact]
    public void The_table_sets_the_members_a_screen_may_give_and_offers_no_other()
    {
        var (errors, built) = Build("""
            namespace Game;
            public class fixture : Grayburg.view.Component { public float height; public int level = 1; public bool cap; }
            public sealed class lamp : fixture
            {
                public Grayburg.view.Node? glow;
                public Grayburg.view.Template row = null!;
                internal bool lit;
                public new int level { get; set; }
                public string? Label { get; set; }
                public double Ratio { get; private set; }
                public int Fixed { get; init; }
                public new readonly int cap = 3;
                public static int All;
                public const int Most = 9;
                int hidden;
                public System.Collections.Generic.List<int> list = new();
                public int Hidden() => hidden;
            }
            """);
        Assert.Empty(errors);
        var tables = (Array)built!.GetType("Sample.GeneratedComponents")!.GetField("All")!.GetValue(null)!;
        dynamic lamp = tables.GetValue(1)!;
        var fields = (IEnumerable<string>)lamp.Fields.Keys;
        // The readonly cap of lamp hides the writable one of fixture, and the name is then absent
        // altogether. Ordinal order puts the capital of Label first.
        Assert.Equal(new[] { "Label", "glow", "height", "level", "lit", "row" }, fields.Order(StringComparer.Ordinal));

        dynamic made = lamp.Make();
        var lampType = built.GetType("Game.lamp")!;
        // The node must be of the sample's own Node type; the game's class of the same full name
        // is a different type and would not fit the field.
        var node = Activator.CreateInstance(built.GetType("Grayburg.view.Node")!);
        lamp.Fields["glow"].Set(made, node);
        lamp.Fields["lit"].Set(made, true);
        lamp.Fields["level"].Set(made, 5); // the lamp's own level, not the fixture's it hides
        lamp.Fields["height"].Set(made, 2.5f);
        Assert.Same(node, lampType.GetField("glow")!.GetValue(made));
        // The field is internal, so reflection finds it only with NonPublic; the generated table
        // can reach it because it is compiled into the same assembly.
        Assert.Equal(true, lampType.GetField("lit", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(made));
        Assert.Equal(5, lampType.GetProperty("level")!.GetValue(made));
        // The hidden field still has its initial 1, so the 5 went to the property alone.
        Assert.Equal(1, built.GetType("Game.fixture")!.GetField("level")!.GetValue(made));
        Assert.Equal(2.5f, lampType.GetField("height")!.GetValue(made));
        Assert.Equal(typeof(bool), (Type)lamp.Fields["lit"].Type);
    }

    /// <summary>
    /// Each source is legal C# by itself, so the error can only come from the generator: a private
    /// method named with nameof, two components sharing a short name, and a component nested
    /// privately.
    /// </summary>
    [Theory]
    [InlineData("""
        public sealed class lamp : Grayburg.view.Component
        {
            void flicker() { }
            public override void Start() => After(nameof(flicker), 0.2);
        }
        """, "GB0002: lamp.flicker() is named for a timer or a button but is not public: a component's table holds only its public parameterless methods")]
    [InlineData("""
        namespace A { public sealed class lamp : Grayburg.view.Component { } }
        namespace B { public sealed class lamp : Grayburg.view.Component { } }
        """, "GB0001: Two components are named \"lamp\" (global::A.lamp and global::B.lamp): a screen names a component by its type name alone")]
    [InlineData("""
        public static class house { sealed class lamp : Grayburg.view.Component { } }
        """, "GB0003: Component global::house.lamp is private or protected: the table that makes it from a screen cannot reach it")]
    public void The_build_fails_where_a_table_cannot_offer_what_is_named(string source, string error)
    {
        var (errors, _) = Build(source);
        // The whole list is compared, so a further error, such as generated code that does not
        // compile, fails the case too.
        Assert.Equal([error], errors);
    }
}
