using Tumblekeep.Balance;

const string Usage = """
    ./balance                 the campaign over 20 seeds, the bosses and the starting party: prints a table of each level
    ./balance SEEDS           the same over so many seeds
    ./balance watch SEED      one campaign, telling each level as it goes
    """;

switch (args)
{
    case []:
        return Tables.Run(seeds: 20);
    case [var seeds] when int.TryParse(seeds, out var count):
        return Tables.Run(count);
    case ["watch", var seed]:
        return Tables.Watch(ulong.Parse(seed));
    default:
        Console.WriteLine(Usage);
        return 2;
}
