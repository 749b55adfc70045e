/*
 * Gathers the faults of scenes and prefabs into one list, prints them and turns them into an exit
 * code. Run builds the content from the workspace and hands it to Check, which collects each
 * plan's own problems first and then lets the rules add to the same list. Rules are found by
 * reflection, so a new one needs no registration here.
 */
using System.CommandLine;
using System.Reflection;

namespace Tarnholm.Workshop;

/// <summary><c>check</c>: reads every scene and prefab with the real loader and lists every fault.</summary>
static class CheckVerb
{
    public static Command Make()
    {
        var command = new Command("check", "Load every scene and prefab and list each problem as file:line: what, and what to do.");
        command.SetAction(_ => Run(Workspace.Find(), Console.Out));
        return command;
    }

    public static int Run(Workspace workspace, TextWriter output)
    {
        var library = workspace.Library();
        if (workspace.Baked == null)
        {
            // Only a notice: it adds no problem, so it does not change the exit code.
            output.WriteLine("check: nothing is baked yet, so sprite, clip and sound names are not checked. Build once to bake.");
        }
        var problems = Check(new CheckedContent(library, workspace.Content, workspace.Baked), output);
        foreach (var problem in problems.All)
        {
            output.WriteLine(problem.Message);
        }
        int files = library.SceneNames.Count() + library.PrefabNames.Count();
        output.WriteLine(problems.Any ? $"check: {problems.All.Count} problem(s) in {files} file(s)." : $"check: {files} file(s), no problems.");
        return problems.Any ? 1 : 0;
    }

    /// <summary>The loader's faults and those of every authoring rule.</summary>
    public static ContentProblems Check(CheckedContent content, TextWriter? progress = null)
    {
        var problems = new ContentProblems();
        int done = 0, total = content.Library.SceneNames.Count() + content.Library.PrefabNames.Count();
        foreach (var plan in content.Scenes.Concat(content.Prefabs))
        {
            problems.AddRange(plan.Problems);
            // With 60 plans and a writer, this reports after the 25th and the 50th.
            if (progress != null && ++done % 25 == 0)
            {
                progress.WriteLine($"check: read {done} of {total}");
            }
        }
        foreach (var rule in Rules())
        {
            problems.Try(() => rule.Check(content, problems));
        }
        return problems;
    }

    /// <summary>
    /// Finds rules only in assemblies already loaded, and only public, top-level, concrete types
    /// with a public parameterless constructor. Sorting by full name keeps the order they run in
    /// the same between runs.
    /// </summary>
    static IEnumerable<ICheckRule> Rules() =>
        AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => !assembly.IsDynamic)
            .SelectMany(LoadableTypes)
            .Where(type => type is { IsAbstract: false, IsInterface: false, IsPublic: true } && type.IsAssignableTo(typeof(ICheckRule)) && type.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (ICheckRule)Activator.CreateInstance(type)!);

    static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            // Types holds null for each type that failed to load; OfType drops those, so the
            // others are still searched.
            return partial.Types.OfType<Type>();
        }
    }
}
