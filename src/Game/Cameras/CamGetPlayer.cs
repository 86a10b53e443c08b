using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.VirtualCameras;

namespace ArenaSaga.Game.Cameras;

/// <summary>Binds the virtual camera on its object to the objects carrying two tags (follow and look-at), and keeps re-binding them so a player spawned later is picked up.</summary>
public sealed class CamGetPlayer : Behaviour
{
    /// <summary>Tag of the object to follow; empty leaves the follow target unchanged.</summary>
    public string follow = "";

    /// <summary>Tag of the object to look at; empty leaves the look-at target unchanged.</summary>
    public string look = "";

    public SceneObject? gFollowPoint;
    public SceneObject? gLookatPoint;
    public Vector3 refpos;

    /// <summary>Starting rotation in Euler degrees.</summary>
    public Vector3 refrotation;

    /// <summary>Put the object at <see cref="refpos"/> and <see cref="refrotation"/> on activation.</summary>
    public bool x;

    private VirtualCamera? vCam;

    protected override void OnActivate()
    {
        vCam = GetComponent<VirtualCamera>();
        if (x)
        {
            Transform.SetPositionAndRotation(refpos, Mathf.FromEuler(refrotation));
        }

        Bind();
    }

    protected override void OnPhysicsStep() => Bind();

    private void Bind()
    {
        if (follow.Length > 0 && World.FindWithTag(follow) is { } followed)
        {
            gFollowPoint = followed;
            if (vCam is not null)
            {
                vCam.Follow = followed.Transform;
            }
        }

        if (look.Length > 0 && World.FindWithTag(look) is { } looked)
        {
            gLookatPoint = looked;
            if (vCam is not null)
            {
                vCam.LookAt = looked.Transform;
            }
        }
    }
}
