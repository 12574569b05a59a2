using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Mechanisms.Water;

public sealed partial class Water
{
    const int SpreadPasses = 8;
    const int PinnedNodes = 6;

    bool IdleWavesRun => _IdleWaveNum >= 1 && _IdleWaveNum * 10 <= NodeCount && _IdleWaveForce > 0;

    /// <summary>Simulates only the nodes around the camera; far from the view the water stands still.</summary>
    void UpdateActiveWindow()
    {
        if (ViewTransform is null || !Exists(ViewTransform))
        {
            FirstActive = 0;
            EndActive = NodeCount;
            return;
        }
        float p = Transform.InverseTransformPoint(ViewTransform.Position).X;
        if (p < LeftLimit || p > RightLimit)
        {
            FirstActive = EndActive = 0;
            return;
        }
        if (NodeCount < _MaxActiveNodes)
        {
            FirstActive = 0;
            EndActive = NodeCount;
            return;
        }
        float half = _MaxActiveNodes * NodeSpacing * 0.5f;
        FirstActive = Math.Clamp((int)MathF.Round((p - half - _NodeXs[0]) / NodeSpacing), 0, NodeCount);
        EndActive = Math.Clamp((int)MathF.Round((p + half - _NodeXs[0]) / NodeSpacing), 0, NodeCount);
    }

    /// <summary>Idle waves: a dip runs along each of the water's equal stretches, one node further every
    /// time the idle position passes a node, and starts over at the stretch's end.</summary>
    void StepIdleWaves()
    {
        if (!IdleWavesRun) return;
        Array.Clear(IdleForces);
        int stretch = NodeCount / _IdleWaveNum;
        IdlePosition = MoveTowards(IdlePosition, stretch - 1, _IdleWavesSpeed * Time.FixedDeltaTime);
        int k = (int)IdlePosition;
        if (k != LastIdleIndex)
        {
            for (int w = 0; w < _IdleWaveNum; w++) IdleForces[k + w * stretch] -= _IdleWaveForce;
            LastIdleIndex = k;
        }
        if (IdlePosition >= stretch - 1) IdlePosition = 0;
    }

    static float MoveTowards(float from, float to, float most) =>
        MathF.Abs(to - from) <= most ? to : from + MathF.Sign(to - from) * most;

    /// <summary>Each node springs back to its rest height, damped; then eight passes share height with the
    /// neighbours so that a dip travels. Nodes just outside the window get height but keep no speed.</summary>
    void StepSprings()
    {
        int first = FirstActive, end = EndActive, last = NodeCount - 1;
        for (int i = first; i < end; i++)
        {
            float a = -(_Tension * (_NodeYs[i] - _Tops[i]) + _Velocities[i] * _Damping + IdleForces[i]);
            _Accelerations[i] = a;
            _NodeYs[i] += _Velocities[i];
            _Velocities[i] += a;
        }
        for (int pass = 0; pass < SpreadPasses; pass++)
        {
            for (int i = first; i < end; i++)
            {
                _leftDeltas[i] = 0;
                _rightDeltas[i] = 0;
                if (i > 0)
                {
                    _leftDeltas[i] = _Spread * (_NodeYs[i] - _NodeYs[i - 1]);
                    if (i == first) _Velocities[i - 1] = 0;
                    else _Velocities[i - 1] += _leftDeltas[i];
                }
                if (i < last)
                {
                    _rightDeltas[i] = _Spread * (_NodeYs[i] - _NodeYs[i + 1]);
                    if (i + 1 == end) _Velocities[i + 1] = 0;
                    else _Velocities[i + 1] += _rightDeltas[i];
                }
            }
            for (int i = first; i < end; i++)
            {
                if (i > 0) _NodeYs[i - 1] += _leftDeltas[i];
                if (i < last) _NodeYs[i + 1] += _rightDeltas[i];
            }
        }
    }

    /// <summary>Writes the window's surface into the strip and the rims, then holds both ends at rest.</summary>
    void UpdateMesh()
    {
        for (int i = FirstActive; i < EndActive; i++)
        {
            _Vectors[2 * i] = new Vector3(_NodeXs[i], _Bottoms[i], 0);
            _Vectors[2 * i + 1] = new Vector3(_NodeXs[i], _NodeYs[i], 0);
        }
        // Far from the view the window is empty and the strip stands still.
        if (EndActive > FirstActive) WaveMesh?.RecalculateBounds();
        foreach (var rim in _rims) rim.Follow(this);
        PinEdges();
    }

    void PinEdges()
    {
        int pinned = Math.Min(PinnedNodes, NodeCount);
        for (int i = 0; i < pinned; i++)
        {
            _NodeYs[i] = _Tops[i];
            _NodeYs[NodeCount - 1 - i] = _Tops[i];
        }
    }
}
