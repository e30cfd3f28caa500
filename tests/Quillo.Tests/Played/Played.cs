using System.Reflection;
using System.Runtime.Loader;

namespace Quillo.Tests.Played;

/// <summary>
/// Runs a played story in a load context of its own, so that it meets the game's class-level stores and the engine's state as a fresh
/// process would. A story is a static method of a test class, taking the strings it is given.
/// </summary>
public static class Played
{
    // The game's own assemblies load afresh; everything else (the test framework, native wrappers) is shared with the host process.
    private static readonly HashSet<string> Fresh = ["Quillo.Engine", "Quillo.Game", "Quillo.Content", "Quillo.Desktop", "Quillo.Playtest", "Quillo.Tests"];

    public static void Run(Type storyClass, string story, params string[] arguments)
    {
        var context = new StoryContext();
        var assembly = context.LoadFromAssemblyPath(storyClass.Assembly.Location);
        var method = assembly.GetType(storyClass.FullName!)?.GetMethod(story, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            ?? throw new MissingMethodException(storyClass.FullName, story);
        try
        {
            method.Invoke(null, arguments.Length == 0 ? null : [.. arguments.Cast<object>()]);
        }
        catch (TargetInvocationException error) when (error.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(error.InnerException).Throw();
        }
    }

    private sealed class StoryContext() : AssemblyLoadContext("story")
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name is { } simple && Fresh.Contains(simple) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, simple + ".dll")) : null;
    }
}
