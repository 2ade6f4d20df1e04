/*
 * Makes the picker's lens go along with a tutorial hand's animation. The constructor records where
 * the anchor, icon and preview stand and finds the time at which the hand turns back. Step, called
 * repeatedly until it returns false, settles whether the lens is visible, advances its fade and
 * then moves it. Positions are set as the recorded origin plus a shift, so errors do not pile up,
 * and Stop puts back positions and colours.
 */
namespace Game.Tricks;

internal sealed partial class ColorLensTrickPicker
{
    /// <summary>
    /// Shows the lens carried by a tutorial's hand: out to where the hand turns back, then gone until the animation starts again.
    /// Only the look moves; the spot that picks stays where it is.
    /// </summary>
    private sealed class HandFollower
    {
        private const float VISUALS_FADE_DURATION = 0.3f;
        private const int TurnBackSamples = 240;

        private readonly ColorLensTrickPicker _picker;
        private readonly Node _hand;
        private readonly Node _anchor;
        private readonly Skeleton? _skeleton;
        private readonly Node _draggingBone;
        private readonly float _turnBackTime;
        private readonly double _followStart = Time.Elapsed;
        private readonly (Vector2 Anchor, Vector2 Icon, Vector2 Preview) _origins;
        private readonly List<(SpriteRenderer Renderer, Color Color)> _visuals;
        private readonly bool _iconFxActive;
        /// <summary>
        /// Where the stroke is measured from; null makes the next Follow start a new stroke at the
        /// hand's current place.
        /// </summary>
        private Vector2? _handOrigin;
        private float _lastAnimationTime;
        /// <summary>
        /// Starts as a finished fade, so the lens is not faded in the first time.
        /// </summary>
        private float _visualsFadeTime = VISUALS_FADE_DURATION;
        private bool _visualsHidden;

        public HandFollower(ColorLensTrickPicker picker, Node hand, Node anchor)
        {
            (_picker, _hand, _anchor) = (picker, hand, anchor);
            _origins = (anchor.LocalPosition, Icon.LocalPosition, Preview.LocalPosition);
            _iconFxActive = picker._iconFx.ActiveSelf;
            var renderers = Icon.GetAllInChildren<SpriteRenderer>(includeInactive: true).Append(picker._selectedDiamond);
            // The colours are kept because a fade multiplies the renderer's own alpha: one of 0.5
            // stands at 0.25 halfway through.
            _visuals = [.. renderers.Select(renderer => (renderer, renderer.Color))];

            _skeleton = hand.GetInChildren<Skeleton>();
            var clip = _skeleton?.Current()?.Clip;
            // Of the nodes that the clip moves, the one nearest the root; with none, the
            // skeleton's node, or the hand itself.
            _draggingBone = clip?.MovedNodes.MinBy(DepthOf) ?? _skeleton?.Node ?? hand;
            _turnBackTime = clip is null ? 0 : FindTurnBackTime(clip, _draggingBone);
        }

        private Node Icon => _picker._icon;

        private Node Preview => _picker._selectedDiamond.Node;

        /// <summary>False once the hand has gone.</summary>
        public bool Step()
        {
            if (!_hand.IsAlive())
                return false;

            var track = _skeleton?.Current();
            // The animation has not advanced yet, so nothing is moved, but the follower stays
            // alive.
            if (track is { TrackTime: <= 0 })
                return true;

            // Without a track, time runs from the making of this follower and never starts over.
            var time = track?.AnimationTime ?? (float)(Time.Elapsed - _followStart);
            if (track is not null && _turnBackTime > 0)
                UpdateVisibility(time);
            UpdateFade();

            if (time >= _picker._tutorialHandFollowDelay)
            {
                Follow(AnchorEase(track));
            }
            else
            {
                // The stroke is to begin where the hand is once the delay has passed, not where it
                // was in the last round.
                _handOrigin = null;
                ReturnAll();
            }

            return true;
        }

        public void Stop()
        {
            // If the lens was hidden, this leaves it at opacity 0 for a fade that no further Step
            // would advance; hence the full opacity set last.
            SetVisualsHidden(false);
            ReturnAll();
            _picker.UpdateSelection();
            SetOpacity(1);
        }

        private static int DepthOf(Node node) => node.Parent is { } parent ? 1 + DepthOf(parent) : 0;

        /// <summary>The last moment at which the bone is farthest from where it began; 0 for one that does not move.</summary>
        private static float FindTurnBackTime(Clip clip, Node bone)
        {
            if (!clip.MovedNodes.Contains(bone))
                return 0;

            var start = clip.OffsetOf(bone, 0);
            // Times run from the clip's end down to 0, and MaxBy keeps the first of equals, so a
            // hand that rests at its far point turns back when the rest ends. A clip of 2.4
            // seconds is sampled every 0.01.
            return Enumerable.Range(0, TurnBackSamples + 1)
                .Select(step => clip.Length * (TurnBackSamples - step) / TurnBackSamples)
                .MaxBy(time => Vector2.DistanceSquared(clip.OffsetOf(bone, time), start));
        }

        // The anchor adds to the hand's own stroke, so the lens must go by both.
        private void Follow(float ease)
        {
            // Measured in the anchor's own space, so that the shift given to the anchor below is
            // not taken for a stroke of the hand.
            var position = _anchor.InverseTransformPoint(_draggingBone.Position);
            _handOrigin ??= position;
            var stroke = _anchor.TransformVector(position - _handOrigin.Value);
            _anchor.LocalPosition = _origins.Anchor + (_anchor.Parent?.InverseTransformVector(stroke) ?? stroke) * ease;
            if (_visualsHidden)
                return;

            // The hand's stroke plus the anchor's share: at an ease of 0.5, a stroke of 2 moves
            // the anchor by 1 and the lens by 3.
            var shift = _picker._pointer.InverseTransformVector(stroke) * (1 + ease);
            (Icon.LocalPosition, Preview.LocalPosition) = (_origins.Icon + shift, _origins.Preview + shift);
            _picker.Preview(_picker.CellAt(Preview.Position));
        }

        /// <summary>Rises to 1 where the hand turns back, and falls again towards the animation's end.</summary>
        private float AnchorEase(SkeletonTrack? track)
        {
            if (track is null || _turnBackTime <= 0)
                return 1;

            var time = track.AnimationTime;
            // With a delay of 0.5, a turn at 1.5 and a duration of 2.5, times 1 and 2 both give x
            // = 0.5: one counts up from the delay, the other back from the end. Equal ends give 0
            // instead of a division by zero.
            var start = time < _turnBackTime ? _picker._tutorialHandFollowDelay : track.Duration;
            var x = start == _turnBackTime ? 0 : Mathf.Clamp01((time - start) / (_turnBackTime - start));
            // Smooths the ramp so that it starts and stops gently: 0.25 becomes about 0.16.
            return x * x * (3 - 2 * x);
        }

        private void UpdateVisibility(float time)
        {
            // Time that runs backwards means that the animation has started over.
            if (time < _lastAnimationTime)
            {
                _handOrigin = null;
                SetVisualsHidden(false);
            }
            else if (time >= _turnBackTime)
            {
                SetVisualsHidden(true);
            }

            _lastAnimationTime = time;
        }

        private void SetVisualsHidden(bool hidden)
        {
            // Without this, a Step past the turn would reset the fade and the selection again and
            // again.
            if (hidden == _visualsHidden)
                return;

            (_visualsHidden, _visualsFadeTime) = (hidden, 0);
            _picker._iconFx.SetActive(!hidden && _iconFxActive);
            foreach (var (renderer, _) in _visuals)
                renderer.Enabled = !hidden;
            // Hidden or shown, the lens starts from nothing; when shown, UpdateFade raises it from
            // here.
            SetOpacity(0);
            if (!hidden)
                return;

            // The lens goes home before the selection is updated, so that it does not stay out
            // where the hand turned.
            ReturnLens();
            _picker.UpdateSelection();
        }

        private void UpdateFade()
        {
            if (_visualsHidden || _visualsFadeTime >= VISUALS_FADE_DURATION)
                return;

            _visualsFadeTime = Math.Min(VISUALS_FADE_DURATION, _visualsFadeTime + Time.DeltaTime);
            SetOpacity(_visualsFadeTime / VISUALS_FADE_DURATION);
        }

        private void SetOpacity(float opacity)
        {
            foreach (var (renderer, color) in _visuals)
                renderer.Color = color.WithAlpha(color.A * opacity);
        }

        private void ReturnAll()
        {
            // The anchor is skipped if it is gone; the lens still goes back.
            _anchor.OrNull()?.LocalPosition = _origins.Anchor;
            ReturnLens();
        }

        private void ReturnLens() => (Icon.LocalPosition, Preview.LocalPosition) = (_origins.Icon, _origins.Preview);
    }
}
