namespace Desktop.Launch;

/// <summary>
/// One mouse button's presses between two frames. Raylib polls the button once a frame, so a press and release
/// that land in the same poll show neither edge; the window system's own count of presses (see
/// <see cref="X11Presses"/>) fills the gap. A reported press that Raylib has not shown within
/// <see cref="GraceSamples"/> samples was lost and is latched here; one Raylib did show is not counted twice.
/// </summary>
public sealed class ButtonLatch
{
    /// <summary>The count comes from another connection and may run a frame ahead of Raylib's poll.</summary>
    public const int GraceSamples = 2;

    private int _unseen, _unseenAge, _ahead, _aheadAge;
    private bool _latched;

    /// <param name="polledPress">Raylib saw the button go down in this poll.</param>
    /// <param name="reportedPresses">Presses the window system reported since the last sample.</param>
    /// <param name="overWindow">The pointer is over the game's window; presses elsewhere belong to other windows.</param>
    public void Sample(bool polledPress, int reportedPresses, bool overWindow)
    {
        int reported = overWindow ? reportedPresses : 0;
        int matched = Math.Min(_ahead, reported);
        _ahead -= matched;
        reported -= matched;
        _unseen += reported;
        if (polledPress)
        {
            _latched = true;
            if (_unseen > 0) _unseen--;
            else { _ahead = 1; _aheadAge = 0; }
        }
        if (_ahead > 0 && ++_aheadAge > GraceSamples) _ahead = 0;
        if (_unseen == 0) { _unseenAge = 0; return; }
        if (++_unseenAge < GraceSamples) return;
        // Lost in one poll: however many there were, they act as one click.
        _latched = true;
        _unseen = 0;
        _unseenAge = 0;
    }

    /// <summary>Whether a press is waiting for the game; taking it clears it, so it is held for one step.</summary>
    public bool Take()
    {
        bool latched = _latched;
        _latched = false;
        return latched;
    }
}
