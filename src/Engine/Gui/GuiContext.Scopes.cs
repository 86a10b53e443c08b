using System.Numerics;
using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>Clip groups: each moves the origin, narrows the clip, and decides whether the layer sees the pointer.</summary>
internal sealed partial class GuiContext
{
    private Scope[] _scopes = new Scope[32];         // open clip groups, innermost last
    private int _scopeDepth;
    private Vector2 _origin;                         // screen position of the current coordinates' (0, 0)
    private Rect _clip;                              // current clip in screen pixels
    private bool _pointerVisible;                    // the current layer (main or a window) has the pointer

    /// <summary>The event's pointer in current coordinates; far away when it is outside the clip or over another layer.</summary>
    public Vector2 PointerPosition
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _pointerVisible && _clip.Contains(ScreenPointer) ? ScreenPointer - _origin : FarAway;
    }

    public Vector2 Origin => _origin;

    public Rect Clip => _clip;

    public int ScopeDepth => _scopeDepth;

    /// <summary>Opens a clip group: <paramref name="rect"/> becomes the origin and clips what is drawn inside.</summary>
    public void BeginClip(Rect rect, Vector2 scroll)
    {
        if (_scopeDepth == _scopes.Length)
        {
            Array.Resize(ref _scopes, _scopes.Length * 2);
        }

        Rect screen = new(rect.X + _origin.X, rect.Y + _origin.Y, rect.Width, rect.Height);
        _scopes[_scopeDepth++] = new Scope(_origin, _clip, _pointerVisible, _idScope);
        _origin = screen.Position - scroll;
        _clip = Rect.Intersect(_clip, screen);
        if (IsRepaint)
        {
            List?.PushClip(screen);
        }
    }

    public void EndClip()
    {
        if (_scopeDepth == 0)
        {
            return;
        }

        Scope scope = _scopes[--_scopeDepth];
        _origin = scope.Origin;
        _clip = scope.Clip;
        _pointerVisible = scope.PointerVisible;
        _idScope = scope.IdScope;
        if (IsRepaint)
        {
            List?.PopClip();
        }
    }

    /// <summary>Closes the clip groups opened above <paramref name="depth"/> (by a caller that forgot to).</summary>
    public void UnwindScopes(int depth)
    {
        while (_scopeDepth > depth)
        {
            EndClip();
        }
    }

    private void ResetScopes(bool pointerVisible)
    {
        _scopeDepth = 0;
        _origin = Vector2.Zero;
        _clip = new Rect(0f, 0f, ScreenSize.X, ScreenSize.Y);
        _pointerVisible = pointerVisible;
    }

    private record struct Scope(Vector2 Origin, Rect Clip, bool PointerVisible, int IdScope);
}
