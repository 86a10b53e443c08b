/*
 * Plays a fight between two computer opponents, saves it, overwrites the changing fields with
 * wrong values, restores, and checks that each field holds its old value again. Reflection drives
 * this: ChangingFields picks the fields of each part, Copy keeps the expected value, Scramble
 * spoils the live one and SameValue compares them after the restore. Because the fields are
 * discovered rather than listed, a new field of a covered kind in a listed part is checked without
 * editing the test. An object that is not listed in the parts array goes unchecked.
 */
using System.Reflection;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Fighting.Tests.Simulation;

namespace ArenaSaga.Fighting.Tests.Online;

/// <summary>Restoring a saved fight brings back every field that can change, including ones added after the save was written.</summary>
public sealed class SavedFightCoverageTests
{
    /// <summary>
    /// DeclaredOnly limits the search to fields declared by the object's own class, so state kept
    /// in a base class would not be found.
    /// </summary>
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_changing_field_of_the_fight_comes_back_on_restore()
    {
        IReadOnlyList<MatchFighter> roster = ContentMoves.Roster();
        var setup = new MatchSetup(roster[0].Setup, roster[1].Setup, 3, 30f);
        var sim = new FightSimulation(setup);
        var one = new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Hard), 1);
        var two = new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Hard), 2);
        // The steps move the fight away from its starting state, so the saved values come from
        // play and not from a constructor.
        for (int i = 0; i < 500; i++)
        {
            sim.Step(one.NextInput(sim.History), two.NextInput(sim.History));
        }

        var saved = new SavedFight();
        sim.Save(saved);
        // The director is reached by its private field name, so renaming that field means changing
        // this string too.
        object director = typeof(FightSimulation).GetField("_director", Fields)!.GetValue(sim)!;
        object[] parts =
        [
            sim, director, sim.History, sim.PlayerOne, sim.PlayerTwo, sim.PlayerOne.Buffer, sim.PlayerTwo.Buffer,
            sim.PlayerOne.InputHistory, sim.PlayerTwo.InputHistory,
        ];
        var before = new List<(object Part, FieldInfo Field, object? Value)>();
        foreach (object part in parts)
        {
            foreach (FieldInfo field in ChangingFields(part))
            {
                // The copy has to be taken before scrambling, because an array is spoiled in place
                // and the expected value would change with it.
                before.Add((part, field, Copy(field.GetValue(part))));
                Scramble(part, field);
            }
        }

        sim.Restore(saved);
        foreach ((object part, FieldInfo field, object? value) in before)
        {
            Assert.True(SameValue(value, field.GetValue(part)), $"{part.GetType().Name}.{field.Name} is not restored");
        }
    }

    /// <summary>The fields a step can change: every value field that is not read-only, and the contents of read-only arrays of numbers and buttons.</summary>
    private static IEnumerable<FieldInfo> ChangingFields(object part)
    {
        foreach (FieldInfo field in part.GetType().GetFields(Fields))
        {
            bool value = field.FieldType.IsPrimitive || field.FieldType.IsEnum;
            // An array counts even when its field is read-only, since its elements can still
            // change while the reference stays the same.
            bool numbers = field.FieldType == typeof(int[]) || field.FieldType == typeof(InputButtons[]);
            if ((value && !field.IsInitOnly) || numbers)
            {
                yield return field;
            }
        }
    }

    private static void Scramble(object part, FieldInfo field)
    {
        object? value = field.GetValue(part);
        switch (value)
        {
            case int[] ints:
                Array.Fill(ints, 12345);
                break;
            case InputButtons[] buttons:
                Array.Fill(buttons, InputButtons.Punch | InputButtons.Up);
                break;
            case bool flag:
                field.SetValue(part, !flag);
                break;
            case long number:
                field.SetValue(part, number + 1);
                break;
            default:
                // Enums move by 3 and other numbers by 777, so the field's type must have room for
                // the sum; a byte would make ChangeType throw an OverflowException.
                field.SetValue(part, field.FieldType.IsEnum
                    ? Enum.ToObject(field.FieldType, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) + 3)
                    : Convert.ChangeType(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) + 777, field.FieldType, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    private static object? Copy(object? value) => value is Array array ? array.Clone() : value;

    /// <summary>
    /// Arrays are compared element by element, because Equals on a clone and the live array
    /// compares references and would be false even with the same contents.
    /// </summary>
    private static bool SameValue(object? expected, object? actual) => expected is Array a && actual is Array b
        ? a.Cast<object>().SequenceEqual(b.Cast<object>())
        : Equals(expected, actual);
}
