/*
 * Scatter draws position, turn, shape and size for each prop from the caller's Random, so the same
 * seed gives the same scene. Adding, removing or reordering a draw changes the later props, and
 * also whatever the caller draws from that Random afterwards.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Benchmarks.Physics;

/// <summary>Scatters seeded boxes, balls and posts over a square, like the props of a large outdoor scene.</summary>
internal static class StaticSceneBuilder
{
    public static void Scatter(World world, Random random, int count, float side)
    {
        for (int i = 0; i < count; i++)
        {
            // side is the full width: 200 allows centres from −100 to 100, and a prop may reach
            // past the edge.
            var position = new Vector3(Between(random, -side / 2, side / 2), 0f, Between(random, -side / 2, side / 2));
            var prop = new SceneObject(world, "prop " + i);
            prop.Transform.Rotation = Mathf.FromEuler(0f, Between(random, 0f, 360f), 0f);
            // One draw picks the shape: about 70 % boxes, 15 % balls and 15 % posts.
            double kind = random.NextDouble();
            if (kind < 0.7)
            {
                var size = new Vector3(Between(random, 0.5f, 4f), Between(random, 0.5f, 4f), Between(random, 0.5f, 4f));
                // Lifting by half the height rests the base on y = 0; a box 3 m high is centred at
                // 1.5.
                prop.Transform.Position = position + new Vector3(0f, size.Y / 2, 0f);
                prop.AddComponent<BoxCollider>().Size = size;
            }
            else if (kind < 0.85)
            {
                float radius = Between(random, 0.3f, 2f);
                prop.Transform.Position = position + new Vector3(0f, radius, 0f);
                prop.AddComponent<SphereCollider>().Radius = radius;
            }
            else
            {
                float height = Between(random, 2f, 6f);
                prop.Transform.Position = position + new Vector3(0f, height / 2, 0f);
                CapsuleCollider post = prop.AddComponent<CapsuleCollider>();
                // The widest post is 1.6 m across and the shortest is 2 m high, so the height
                // always exceeds the diameter.
                post.Radius = Between(random, 0.2f, 0.8f);
                post.Height = height;
            }
        }
    }

    /// <summary>
    /// For −95 to 95, a draw of 0.5 gives 0. Rounding to float can turn a draw just below 1 into 1,
    /// so high itself is possible.
    /// </summary>
    public static float Between(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
