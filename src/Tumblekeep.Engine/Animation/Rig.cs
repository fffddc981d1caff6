/*
 * Keeps a joint for each node it has posed, with the track that drives it and the pose to blend
 * from. Bind sets both, Apply then writes the poses, and Release rests the nodes and forgets them.
 * Joints outlast the clip that added them, so a node that the next clip leaves out blends back to
 * rest.
 */
namespace Tumblekeep.Engine.Animation;

/// <summary>The nodes that an animator has posed. Those the present clip leaves alone return to rest.</summary>
internal sealed class Rig
{
    private readonly List<Joint> joints = [];

    /// <summary>Switches to a clip, remembering the present poses to blend from.</summary>
    public void Bind(Node root, Clip? clip)
    {
        foreach (var joint in joints)
            (joint.Track, joint.From) = (null, joint.Node.Pose);
        if (clip == null) return;

        foreach (var (path, track) in clip.Tracks)
        {
            // A joint whose node has died is passed over, as another node may now stand at its
            // path.
            var joint = joints.Find(known => known.Path == path && known.Node.IsAlive());
            if (joint == null && (path == "" ? root : root.Child(path)) is { } node)
                joints.Add(joint = new Joint(path, node));
            joint?.Track = track;
        }
    }

    public void Apply(float time, float blend)
    {
        foreach (var joint in joints)
        {
            var pose = joint.Track?.Sample(time) ?? Pose.Rest;
            joint.Node.Pose = blend >= 1 ? pose : Pose.Lerp(joint.From, pose, blend);
        }
    }

    public void Release()
    {
        foreach (var joint in joints)
            joint.Node.Pose = Pose.Rest;
        joints.Clear();
    }

    private sealed class Joint(string path, Node node)
    {
        public string Path => path;
        public Node Node => node;
        public Clip.Track? Track { get; set; }
        public Pose From { get; set; } = Pose.Rest;
    }
}
