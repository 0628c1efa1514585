using System.Reflection;
using Veltmark.Engine.Storage;
using Veltmark.Game.Economy;

namespace Veltmark.Dev.Scripts.Commands;

/// <summary>Files in the player's data folder, as a returning player would have them.</summary>
internal static class DataCommands
{
    /// <summary>"record FILE TYPE FIELD VALUE ...": writes one record of a game type, with the fields given.</summary>
    [ScriptCommand("record")]
    public static void Record(Script script, Words words)
    {
        var file = words.Next("a file");
        var typeName = words.Next("a record type");
        var type = typeof(BattleAccount).Assembly.GetTypes().FirstOrDefault(candidate => candidate.Name == typeName)
            ?? throw new DevFailure($"no record type \"{typeName}\"");
        var record = Activator.CreateInstance(type) ?? throw new DevFailure($"cannot make a \"{typeName}\"");
        while (words.Count > 0)
        {
            var name = words.Next("a field");
            var field = type.GetField(name) ?? throw new DevFailure($"\"{typeName}\" has no field \"{name}\"");
            var value = Values.Parse(script, words.Next("a value"), field.FieldType);
            // A numbered field is stored as one member an element, as many as the record is made with.
            if (
                field.GetCustomAttribute<NumberedAttribute>() is not null
                && field.GetValue(record) is Array made
                && value is Array given
                && given.Length != made.Length
            )
                throw new DevFailure($"{typeName}.{name} takes {made.Length} values, not {given.Length}");
            field.SetValue(record, value);
        }

        var write = typeof(DataFolder).GetMethod(nameof(DataFolder.Write))!.MakeGenericMethod(type);
        if (write.Invoke(script.World.Data, [file, record]) is not true)
            throw new DevFailure($"could not write \"{file}\"");
    }
}
