/*
 * Brings one output folder up to date with a list of steps and reports the result. Bake takes the
 * lock file, loads the last state, deletes what unlisted steps left, then runs the rest in two
 * parallel stages. Run compares a step's fingerprint with its record and either skips it or runs
 * it in staging, from where Commit moves the files into place. Steps on many threads share the
 * state and the queues, so these are concurrent collections, and commits take turns under one
 * lock.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;

namespace Tarnholm.Baker;

/// <summary>Bakes content/ into an output folder, step by step on all cores, skipping what has not changed.
/// A step writes into a folder of its own; only when it succeeds do its files replace its last output.</summary>
/// <param name="content">The content folder; a missing one bakes to nothing.</param>
/// <param name="output">The output folder. Its <c>.bake</c> folder holds the state and the work in progress.</param>
/// <param name="progress">Told of each step as it finishes.</param>
public sealed class Bakehouse(string content, string output, Action<string>? progress = null)
{
    readonly BakeContext context = new(content, output, output);
    /// <summary>
    /// Content hashes by relative path, shared by the steps that read the same file. Nothing clears
    /// them or the queues below, so another bake needs a new Bakehouse.
    /// </summary>
    readonly ConcurrentDictionary<string, string> hashes = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<string> baked = [], skipped = [], problems = [];
    readonly Lock committing = new();
    BakeState state = new();

    string Work => Path.Combine(context.Baked, ".bake");

    string StatePath => Path.Combine(Work, "state.json");

    /// <summary>Runs <paramref name="steps"/>, or else every step of <see cref="Bakery"/>.</summary>
    public BakeReport Bake(IReadOnlyList<IBakeStep>? steps = null)
    {
        var clock = Stopwatch.StartNew();
        Directory.CreateDirectory(Work);
        using var guard = TakeTheOven();
        // Loaded only once the lock file is held; otherwise a bake in another process could still
        // change the state, or lose its staging folder to the next line.
        state = BakeState.Load(StatePath);
        ClearStaging();
        steps ??= ListSteps();
        // Null means that listing the steps failed. Forgetting is skipped too, since without a
        // list every step would look removed and lose its files.
        if (steps != null)
        {
            ForgetRemovedSteps(steps);
            RunInStages(steps);
        }
        state.Save(StatePath);
        ClearStaging();
        return new([.. baked.Order()], [.. skipped.Order()], [.. problems], clock.Elapsed);
    }

    IReadOnlyList<IBakeStep>? ListSteps()
    {
        try
        {
            return Bakery.All(context);
        }
        catch (ContentException error)
        {
            problems.Enqueue(error.Message);
            return null;
        }
    }

    /// <summary>Two builds that bake at once (the game and the Workshop, say) take turns.</summary>
    FileStream TakeTheOven()
    {
        string path = Path.Combine(Work, "lock");
        // The open fails while another bake holds the file. Each failure waits 50 ms and tries
        // again; after ten minutes the filter stops matching and the exception reaches the caller.
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < TimeSpan.FromMinutes(10))
            {
            }
        }
    }

    void ClearStaging()
    {
        string staging = Path.Combine(Work, "staging");
        if (Directory.Exists(staging))
        {
            Directory.Delete(staging, recursive: true);
        }
    }

    /// <summary>
    /// Treats each recorded step outside the list as removed, so a partial list deletes the files
    /// of the rest. Without content/clips/door.yaml, the step clips/door is gone and
    /// clips/door.json goes with it. Doing this before the run also frees those paths for other
    /// steps in FindClash.
    /// </summary>
    void ForgetRemovedSteps(IReadOnlyList<IBakeStep> steps)
    {
        var current = steps.Select(step => step.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var name in state.Steps.Keys.Where(name => !current.Contains(name)).ToList())
        {
            if (state.Steps.TryRemove(name, out var record))
            {
                DeleteOutputs(record.Outputs.Keys);
            }
        }
    }

    void RunInStages(IReadOnlyList<IBakeStep> steps)
    {
        var numbered = steps.Select((step, index) => (step, index)).ToList();
        // ForEach returns only when its whole stage is done, so the second stage hashes and reads
        // files that the first has already committed.
        Parallel.ForEach(numbered.Where(item => item.step is not IReadsBaked), item => Run(item.step, item.index));
        Parallel.ForEach(numbered.Where(item => item.step is IReadsBaked), item => Run(item.step, item.index));
    }

    void Run(IBakeStep step, int index)
    {
        var clock = Stopwatch.StartNew();
        var fingerprint = Fingerprint(step);
        if (state.Steps.TryGetValue(step.Name, out var last) && IsCurrent(last, fingerprint))
        {
            skipped.Enqueue(step.Name);
            return;
        }
        string staging = Path.Combine(Work, "staging", index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(staging);
        if (TryRun(step, context.WritingTo(staging)))
        {
            Commit(step, staging, fingerprint);
            progress?.Invoke($"baked {step.Name} in {clock.Elapsed.TotalSeconds:0.00} s");
        }
        Directory.Delete(staging, recursive: true);
    }

    /// <summary>
    /// Turns an exception into report lines so that the other steps go on. The step's old record
    /// stays, so it runs again next time unless its inputs return to those of its last success.
    /// </summary>
    bool TryRun(IBakeStep step, BakeContext staged)
    {
        try
        {
            step.Run(staged);
            return true;
        }
        catch (Exception error)
        {
            foreach (string problem in Describe(step, error))
            {
                problems.Enqueue(problem);
            }
            return false;
        }
    }

    /// <summary>Content faults read as they were written; anything else names the step, never with a stack trace.</summary>
    static IEnumerable<string> Describe(IBakeStep step, Exception error) => error switch
    {
        ContentException fault => [fault.Message],
        AggregateException many => many.Flatten().InnerExceptions.SelectMany(inner => Describe(step, inner)).Distinct(),
        _ => [$"{step.Name}: the Baker failed on this step ({error.GetType().Name}: {error.Message}). Its last good output stays; please report this."],
    };

    /// <summary>
    /// Maps each input to its hash. The #code entry joins the build ids of three assemblies, so a
    /// changed build of any of them makes the step stale.
    /// </summary>
    SortedDictionary<string, string> Fingerprint(IBakeStep step)
    {
        var inputs = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["#code"] = $"{step.GetType().Assembly.ManifestModule.ModuleVersionId}+{typeof(Bakehouse).Assembly.ManifestModule.ModuleVersionId}+{typeof(BakedFile).Assembly.ManifestModule.ModuleVersionId}",
        };
        foreach (string input in step.Inputs(context))
        {
            inputs[input] = hashes.GetOrAdd(input, path => Hash(context.ContentPath(path)));
        }
        if (step is IReadsBaked reader)
        {
            foreach (string input in reader.BakedInputs(context))
            {
                // Hashed afresh rather than through the shared cache, because baked files change
                // during a bake. The prefix keeps them apart from content files with the same
                // path.
                inputs["baked:" + input] = Hash(Path.Combine(context.Baked, input));
            }
        }
        return inputs;
    }

    /// <summary>
    /// Keeps the first 16 bytes of the SHA-256 as 32 hex digits. A missing file gets a fixed word,
    /// so its appearing or vanishing changes the fingerprint.
    /// </summary>
    static string Hash(string path) =>
        File.Exists(path) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)), 0, 16) : "missing";

    /// <summary>
    /// Equal counts plus a match for each new input prove the two sets equal; without the count, a
    /// dropped input would go unnoticed. Outputs are checked by existence and length, not content.
    /// </summary>
    bool IsCurrent(StepRecord last, SortedDictionary<string, string> fingerprint) =>
        last.Inputs.Count == fingerprint.Count
        && fingerprint.All(input => last.Inputs.TryGetValue(input.Key, out string? hash) && hash == input.Value)
        && last.Outputs.All(output => new FileInfo(Path.Combine(context.Baked, output.Key)) is { Exists: true } file && file.Length == output.Value);

    void Commit(IBakeStep step, string staging, SortedDictionary<string, string> fingerprint)
    {
        var written = Directory.GetFiles(staging, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(staging, path).Replace('\\', '/'), path => path, StringComparer.Ordinal);
        lock (committing)
        {
            if (FindClash(step, written.Keys) is { } clash)
            {
                problems.Enqueue(clash);
                return;
            }
            var outputs = new SortedDictionary<string, long>(StringComparer.Ordinal);
            // Runs after the clash check, so a refused step keeps its old files. If it wrote
            // a.json and b.json before and only a.json now, b.json is deleted here and a.json
            // overwritten below.
            if (state.Steps.TryGetValue(step.Name, out var last))
            {
                DeleteOutputs(last.Outputs.Keys.Where(old => !written.ContainsKey(old)));
            }
            foreach (var (relative, path) in written)
            {
                string target = Path.Combine(context.Baked, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                // Must come before the move, after which the staged path is gone.
                outputs[relative] = new FileInfo(path).Length;
                File.Move(path, target, overwrite: true);
            }
            state.Steps[step.Name] = new(fingerprint, outputs);
            baked.Enqueue(step.Name);
        }
    }

    string? FindClash(IBakeStep step, IEnumerable<string> written)
    {
        foreach (string relative in written)
        {
            if (relative.StartsWith(".bake/", StringComparison.Ordinal))
            {
                return $"{step.Name}: writes {relative}, inside the Baker's own folder. Write elsewhere.";
            }
            foreach (var (name, record) in state.Steps)
            {
                if (name != step.Name && record.Outputs.ContainsKey(relative))
                {
                    return $"{step.Name}: writes {relative}, which {name} writes too. Give one of them another name.";
                }
            }
        }
        return null;
    }

    void DeleteOutputs(IEnumerable<string> outputs)
    {
        foreach (string relative in outputs)
        {
            File.Delete(Path.Combine(context.Baked, relative));
        }
    }
}
