/*
 * Saves and restores the recent presses, directions and taps as integers, array contents included,
 * so motions half entered at the saved step can still be completed after going back.
 */
namespace ArenaSaga.Fighting.Simulation;

internal sealed partial class InputBuffer
{
    public void Save(ref StateWriter writer)
    {
        writer.Put(_pressAge);
        foreach (InputButtons directions in _pressDirections)
        {
            writer.Put((int)directions);
        }

        foreach (InputButtons directions in _directions)
        {
            writer.Put((int)directions);
        }

        writer.Put(_newestDirection);
        writer.Put(_tapAge);
        writer.Put((int)_previous);
        writer.Put((int)Held);
    }

    public void Restore(ref StateReader reader)
    {
        // No length is stored: Fill takes as many integers as the array holds, so its size must be
        // the same as when saved.
        reader.Fill(_pressAge);
        for (int i = 0; i < _pressDirections.Length; i++)
        {
            _pressDirections[i] = (InputButtons)reader.Int();
        }

        for (int i = 0; i < _directions.Length; i++)
        {
            _directions[i] = (InputButtons)reader.Int();
        }

        _newestDirection = reader.Int();
        reader.Fill(_tapAge);
        _previous = (InputButtons)reader.Int();
        Held = (InputButtons)reader.Int();
    }
}
