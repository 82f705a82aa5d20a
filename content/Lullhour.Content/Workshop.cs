/*
 * Turns names from the command line into a list of jobs, runs them and gives 0 for success or 1
 * for failure. Run gathers the jobs of the makers, refuses names that match none, and then checks
 * the tools that the picked jobs need, so nothing is made until both checks have passed. Make runs
 * one job and gives its share of the failure count.
 */
using System.Collections.Concurrent;

namespace Lullhour.Content;

/// <summary>Runs the jobs that the command line picks and reports on each.</summary>
internal sealed class Workshop(IReadOnlyList<IMaker> makers)
{
    // A story in the making holds several hundred megabytes of samples.
    private const int JOBS_AT_ONCE = 3;

    /// <summary>Makes the named makers' jobs and the named items, or everything; answers the exit code.</summary>
    public int Run(string[] names)
    {
        var all = makers.SelectMany(maker => maker.Jobs().Select(job => (Maker: maker.Name, Job: job))).ToList();
        var unknown = names.Where(name => !all.Any(entry => name == entry.Maker || entry.Job.IsCalled(name))).ToList();
        if (unknown.Count > 0)
        {
            Console.WriteLine("Remakes resources/ from content/. Name makers or items, or nothing for everything:");
            foreach (var group in all.GroupBy(entry => entry.Maker, entry => entry.Job.Name))
                Console.WriteLine($"  {group.Key}: {string.Join(' ', group.Distinct())}");
            Console.WriteLine("Or \"languages\" alone, to list what each language on offer still lacks.");
            // Help arrives here as an unknown name: "--help" beside a known name still gives 0,
            // while a second unknown word gives 1.
            return unknown is ["--help" or "-h"] ? 0 : Fail($"Nothing is called {string.Join(" or ", unknown)}.");
        }

        // Filtering one list keeps a job from running twice when its maker and the job itself are
        // both named, as in "videos Intro".
        var picked = all
            .Where(entry => names is [] || names.Contains(entry.Maker) || names.Any(entry.Job.IsCalled))
            .ToList();
        var missing = picked.SelectMany(entry => entry.Job.Needs).Distinct().Where(tool => !tool.IsInstalled).ToList();
        if (missing.Count > 0)
            return Fail($"First install these Debian packages: {string.Join(' ', missing.Select(t => t.Package))}");

        var failures = 0;
        // Without buffering, a worker takes the next job only when it is free, so none waits in a
        // chunk behind a long one.
        Parallel.ForEach(
            Partitioner.Create(picked, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = JOBS_AT_ONCE },
            entry => Interlocked.Add(ref failures, Make(entry.Maker, entry.Job)));
        return failures == 0 ? 0 : Fail($"{failures} of {picked.Count} items failed.");
    }

    /// <summary>
    /// Only a ContentException counts as a failed item and lets the others go on; any other
    /// exception leaves Parallel.ForEach and ends the run.
    /// </summary>
    private static int Make(string maker, Job job)
    {
        try
        {
            Console.WriteLine($"{maker} {job.Name}: {job.Make()}");
            return 0;
        }
        catch (ContentException exception)
        {
            return Fail($"{maker} {job.Name} FAILED: {exception.Message}");
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
