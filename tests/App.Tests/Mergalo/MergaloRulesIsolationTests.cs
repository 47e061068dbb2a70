/*
 * Guards the rules folder of the game against any dependency on the engine assembly. The test
 * finds the folder on disk, then checks each source file twice: its text must not contain the word
 * Engine, and the type named after the file must expose no engine type in its declared members or
 * base type. UsedTypes gathers those types by reflection and Expand takes compound types apart.
 */
using System.Reflection;
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

public class MergaloRulesIsolationTests
{
    private static string RulesFolder()
    {
        // Tests run from a build output folder, so the search climbs parent by parent until it
        // meets the solution file; running past the root leaves null.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Quillon.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, "src", "App", "games", "mergalo", "rules");
    }

    /// <summary>Every file of the rules folder holds the type it is named after; none of them uses an engine type.</summary>
    [Fact]
    public void The_rules_use_no_engine_type()
    {
        var engine = typeof(global::Quillon.Engine.GameObject).Assembly;
        var files = Directory.GetFiles(RulesFolder(), "*.cs");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var source = File.ReadAllText(file);
            // The text search reaches method bodies, which the reflection below does not; it is
            // case-sensitive and counts comments too.
            Assert.DoesNotContain("Engine", source);
            var type = typeof(MergaloGrid).Assembly.GetType("Quillon.Games.Mergalo." + Path.GetFileNameWithoutExtension(file));
            Assert.True(type is not null, $"{file} holds no type of its name");
            foreach (var used in UsedTypes(type))
                Assert.True(used.Assembly != engine, $"{type.Name} uses {used.FullName}");
        }
    }

    private static IEnumerable<Type> UsedTypes(Type type)
    {
        // DeclaredOnly leaves out inherited members; the base type is added separately, with
        // object where there is none.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var direct = type.GetFields(all).Select(f => f.FieldType)
            .Concat(type.GetProperties(all).Select(p => p.PropertyType))
            .Concat(type.GetMethods(all).SelectMany(m => m.GetParameters().Select(p => p.ParameterType).Append(m.ReturnType)))
            .Concat(type.GetConstructors(all).SelectMany(c => c.GetParameters().Select(p => p.ParameterType)))
            .Append(type.BaseType ?? typeof(object));
        return direct.SelectMany(Expand);
    }

    /// <summary>
    /// Unwraps recursively, so Dictionary&lt;int, Foo[]&gt; gives int, Foo and the open Dictionary
    /// type.
    /// </summary>
    private static IEnumerable<Type> Expand(Type t) =>
        t.HasElementType ? Expand(t.GetElementType()!)
        : t.IsGenericType ? t.GetGenericArguments().SelectMany(Expand).Append(t.GetGenericTypeDefinition())
        : [t];
}
