using System.Globalization;
using LaneLeap.Game.Core;
using LaneLeap.SaveKillChild;

// Arguments: the save file and the first sequence number. Prints "saving" once the first record is on disk,
// then saves record after record until killed.
if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int number))
{
    Console.Error.WriteLine("usage: LaneLeap.SaveKillChild <save file> <first sequence number>");
    return 2;
}

var store = new GameDataFile(args[0], Console.Error.WriteLine, () => DateTime.Now, CultureInfo.InvariantCulture);
if (!store.Save(KillTestRecord.Create(number)))
{
    return 1;
}
Console.Out.WriteLine("saving");
Console.Out.Flush();
while (true)
{
    store.Save(KillTestRecord.Create(++number));
}
