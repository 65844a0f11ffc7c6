/*
 * Moves the highlight frames round the ring once the draw has filled finalStayIndexList.
 * PlaceFrames sets up a frame per win, and OnUpdateEveryFrame calls Step, which advances them by
 * one slot according to _phase and _phaseTimer. At the last win Step calls SetInforShowData, which
 * grants the rewards and ends the run.
 */
namespace Lanternmarch.Client;

// The light that races round the ring and stops on each win.
public sealed partial class UIMarquee
{
    private void PlaceFrames(int[] starts)
    {
        // The first frame is HighLightImg itself and is used again for the next run, so only the
        // copies are destroyed.
        foreach (var frame in _frames.Skip(1))
            Destroy(frame);
        _frames.Clear();
        _frameSlots.Clear();
        var count = Math.Clamp(finalStayIndexList.Count, 1, MostRewards);
        for (var index = 0; index < count; index++)
        {
            var frame = index == 0 ? HighLightImg : Instantiate(HighLightImg, CurRoot);
            _frames.Add(frame);
            _frameSlots.Add(starts[index % starts.Length]);
            frame.SetActive(true);
            MoveFrame(index);
        }
    }

    private void MoveFrame(int index)
    {
        if (Root.ElementAtOrDefault(_frameSlots[index]) is { } place)
            _frames[index].Transform.Position = place.Transform.Position;
    }

    /// <summary>The five move as a block; fewer first move together, then stop one after another on their wins.</summary>
    private void Step()
    {
        var block = finalStayIndexList.Count >= MostRewards;
        if (_phase == Phase.Together && _phaseTimer >= (block ? SpinSeconds : TogetherSeconds))
        {
            // Checking the head is enough, since the five move in step: starting at 0, 15, 14, 13,
            // 12, they stand on 7, 6, 5, 4, 3 when the head reaches 7, the slots ChooseFive tries
            // first. Until it matches, the block keeps moving.
            if (block && _frameSlots[0] == finalStayIndexList[0])
            {
                foreach (var frame in _frames)
                    frame.SetActive(false);
                SetInforShowData();
                return;
            }
            if (!block)
            {
                _phase = Phase.OneByOne;
                curMoreAniType = MoreAnimType.One;
                _phaseTimer = 0;
                for (var index = 1; index < _frames.Count; index++)
                    _frames[index].SetActive(false);
                _frameSlots[0] = _frameSlots[_moving];
            }
        }

        if (_phase == Phase.OneByOne)
        {
            _frameSlots[_moving] = (_frameSlots[_moving] + 1) % SlotNum;
            MoveFrame(_moving);
            // A win reached before FrameSeconds has passed is run over and met again on the next
            // round of the ring.
            if (_phaseTimer < FrameSeconds || _frameSlots[_moving] != finalStayIndexList[_moving])
                return;
            ResultItemAnim(finalStayIndexList[_moving]);
            _frames[_moving].SetActive(false);
            if (++_moving >= finalStayIndexList.Count)
            {
                SetInforShowData();
                return;
            }
            // The next frame starts from the win just made, so the light appears to run on from
            // there.
            _frameSlots[_moving] = finalStayIndexList[_moving - 1];
            _frames[_moving].SetActive(true);
            MoveFrame(_moving);
            _phaseTimer = 0;
            return;
        }

        for (var index = 0; index < _frames.Count; index++)
        {
            _frameSlots[index] = (_frameSlots[index] + 1) % SlotNum;
            MoveFrame(index);
        }
    }

    private void ResultItemAnim(int slot)
    {
        if (!createItemList.TryGetValue(slot, out var icon))
            return;
        icon.SetHighLight(true);
        if (ChangeIcon.FirstOrDefault() is { } won && icon.Back != null)
            icon.Back.Sprite = won;
        var pop = Tween.Sequence();
        pop.Append(icon.Transform.TweenScale(Vector3.One * 1.2f, PopSeconds));
        pop.Append(icon.Transform.TweenScale(Vector3.One, PopSeconds));
        // Unscaled, like the timers that drive the light, so the pop does not depend on the game's
        // time scale.
        AutoKillTweener(pop.SetUnscaled());
    }
}
