using Dustroad.Bench;

Figure[] figures = [.. SimulationBench.Run(), NotificationBench.Run()];

FigureTable.Print(figures, Console.Out);
return figures.All(figure => figure.IsMet) ? 0 : 1;
