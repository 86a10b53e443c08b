/*
 * Copies the whole input record, unused entries too, so its share of a saved fight has the same
 * size whatever Count is, and Restore can loop over the array lengths.
 */
namespace ArenaSaga.Fighting.Simulation;

public sealed partial class InputHistory
{
    internal void Save(ref StateWriter writer)
    {
        foreach (InputButtons buttons in _buttons)
        {
            writer.Put((int)buttons);
        }

        writer.Put(_frames);
        writer.Put(_newest);
        writer.Put(Count);
    }

    internal void Restore(ref StateReader reader)
    {
        for (int i = 0; i < _buttons.Length; i++)
        {
            _buttons[i] = (InputButtons)reader.Int();
        }

        reader.Fill(_frames);
        _newest = reader.Int();
        Count = reader.Int();
    }
}
