/*
 * With two arguments, does one windowed run for a parent process; otherwise runs all benchmarks
 * and exits with 1 if a limit is missed.
 */
using Dustroad.Bench;
using Dustroad.Bench.Growth;
using Dustroad.Bench.Windowed;

if (args is [var run, var folder])
{
    WindowBench.Measure(run, folder);
    return 0;
}

Figure[] figures = [.. SimulationBench.Run(), NotificationBench.Run(), .. GrowthBench.Run(), .. WindowBench.Run()];

FigureTable.Print(figures, Console.Out);
return figures.All(figure => figure.IsMet) ? 0 : 1;
