/*
 * Builds the lumberjack that Build asks for under a "Character/" key. Character takes the colours
 * from the name and the hand and foot positions from the pose, then Leg, Arm and Head add their
 * shapes to the one MeshBuilder passed to them. Positions are in body space, with the ground at y
 * 0, the hips at HipY and the shoulders at ShoulderY. The legs go in before the torso's transform
 * is pushed and the rest between Push and Pop, so a bend moves only what is above the hips.
 */
using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

// The lumberjack: boots, jeans, a checked shirt, a beard and a knitted cap; about 1.3 tall, facing +z.
public static partial class ShowcaseModels
{
    private static readonly Color Skin = ShowcasePalette.ModelLightOrange;
    private static readonly Color Beard = ShowcasePalette.ModelDeepBrown;
    private static readonly Color Jeans = ShowcasePalette.ModelDeepSlate;
    private static readonly Color Boot = ShowcasePalette.ModelDarkBrown;

    /// <summary>
    /// Top of the legs and also the pivot of the bend. Character and Unbend must turn about the
    /// same height, or a bent figure's hands miss their targets.
    /// </summary>
    private const float HipY = 0.5f;
    private const float ShoulderY = 0.9f;
    private const float ShoulderX = 0.24f;

    /// <summary>
    /// Only the last character of the name counts: a name ending in 2 gets the green shirt and
    /// yellow cap, any other the red shirt (Steel is a red) and blue cap. A pose without a case,
    /// such as Idle, keeps the standing positions set before the switch.
    /// </summary>
    private static ModelSketch Character(string name, string pose)
    {
        var s = new ModelSketch { footprint = 0.45f };
        MeshBuilder b = s.Main;
        b.AoHeight = 0.4f;
        (Color shirt, Color check, Color cap) = name.EndsWith('2')
            ? (ShowcasePalette.CharacterDeepGreen, ShowcasePalette.CharacterDarkGreen, ShowcasePalette.Mark)
            : (ShowcasePalette.Steel, ShowcasePalette.CharacterDeepRed, ShowcasePalette.CharacterDeepBlue);

        // feet of each leg (left, right) and hands (left, right), in body space
        Vector3 footL = new(-0.1f, 0f, 0f), footR = new(0.1f, 0f, 0f);
        Vector3 handL = new(-0.28f, 0.5f, 0.02f), handR = new(0.28f, 0.5f, 0.02f);
        float bend = 0f;
        switch (pose)
        {
            case "Hello":
                handR = new Vector3(0.36f, 1.34f, 0.06f);
                break;
            case "Cheer":
                handL = new Vector3(-0.36f, 1.34f, 0.06f);
                handR = new Vector3(0.36f, 1.34f, 0.06f);
                break;
            // Run and Run2 are mirror images, and each arm swings against the leg on its own side.
            // A change to one has to be mirrored in the other to keep the stride even.
            case "Run":
                footL = new Vector3(-0.1f, 0.04f, 0.26f);
                footR = new Vector3(0.1f, 0.12f, -0.24f);
                handL = new Vector3(-0.27f, 0.62f, -0.2f);
                handR = new Vector3(0.27f, 0.66f, 0.24f);
                break;
            case "Run2":
                footL = new Vector3(-0.1f, 0.12f, -0.24f);
                footR = new Vector3(0.1f, 0.04f, 0.26f);
                handL = new Vector3(-0.27f, 0.66f, 0.24f);
                handR = new Vector3(0.27f, 0.62f, -0.2f);
                break;
            case "Lumber":
                footL = new Vector3(-0.17f, 0f, -0.06f);
                footR = new Vector3(0.17f, 0f, 0.08f);
                handL = new Vector3(0.02f, 0.9f, 0.3f);
                handR = new Vector3(0.12f, 0.92f, 0.28f);
                break;
            case "Collect":
                footL = new Vector3(-0.15f, 0f, 0.02f);
                footR = new Vector3(0.15f, 0f, 0.02f);
                bend = 35f;
                handL = new Vector3(-0.16f, 0.62f, 0.45f);
                handR = new Vector3(0.16f, 0.62f, 0.45f);
                break;
        }

        Leg(b, new Vector3(-0.1f, HipY, 0f), footL);
        Leg(b, new Vector3(0.1f, HipY, 0f), footR);

        // the upper body bends forward about the hips when picking up wood
        b.Push(Matrix.CreateTranslation(0, -HipY, 0) * Matrix.CreateRotationX(MathHelper.ToRadians(bend)) * Matrix.CreateTranslation(0, HipY, 0));
        b.Box(new Vector3(0, HipY - 0.02f, 0), new Vector3(0.4f, 0.08f, 0.26f), ShowcasePalette.DarkGrey);
        b.Box(new Vector3(0, HipY + 0.06f, 0), new Vector3(0.38f, ShoulderY - HipY - 0.02f, 0.24f), shirt);
        // the checks of the shirt: two dark bands across the chest and one down the middle
        b.Box(new Vector3(0, 0.64f, -0.002f), new Vector3(0.385f, 0.05f, 0.245f), check);
        b.Box(new Vector3(0, 0.8f, -0.002f), new Vector3(0.385f, 0.05f, 0.245f), check);
        // Slightly deeper than the cross bands (0.25 against 0.245), which are themselves deeper
        // than the shirt (0.24), so no two front or back faces share a plane and flicker.
        b.Box(new Vector3(0, HipY + 0.06f, -0.003f), new Vector3(0.05f, ShoulderY - HipY - 0.03f, 0.25f), check);
        // The shoulders are passed as they are because they travel with the torso; only the hands
        // have fixed targets and need unbending.
        Arm(b, new Vector3(-ShoulderX, ShoulderY - 0.04f, 0f), Unbend(handL, bend), shirt);
        Arm(b, new Vector3(ShoulderX, ShoulderY - 0.04f, 0f), Unbend(handR, bend), shirt);
        Head(b, cap);
        b.Pop();
        return s;
    }

    // hands are given in the upright body's space; the bend turns them with the torso, so undo it for a straight reach
    private static Vector3 Unbend(Vector3 hand, float bend)
    {
        if (bend == 0f)
            return hand;
        // Same pivot as the torso's transform with the opposite angle, hence its inverse.
        // Collect's right hand (0.16, 0.62, 0.45) at 35 degrees becomes about (0.16, 0.86, 0.30),
        // which the torso's turn carries back to the first point.
        Matrix undo = Matrix.CreateTranslation(0, -HipY, 0) * Matrix.CreateRotationX(MathHelper.ToRadians(-bend)) * Matrix.CreateTranslation(0, HipY, 0);
        return Vector3.Transform(hand, undo);
    }

    private static void Leg(MeshBuilder b, Vector3 hip, Vector3 foot)
    {
        // The trouser leg stops 0.07 above the foot point, less than the boot's height of 0.09, so
        // its end is hidden in the boot.
        b.Beam(hip, foot + new Vector3(0, 0.07f, 0), 0.14f, Jeans);
        b.Box(foot + new Vector3(0, 0f, 0.03f), new Vector3(0.15f, 0.09f, 0.22f), Boot);
    }

    private static void Arm(MeshBuilder b, Vector3 shoulder, Vector3 hand, Color sleeve)
    {
        b.Beam(shoulder, hand, 0.11f, sleeve);
        b.Ball(hand, new Vector3(0.065f), Skin, 6, 4);
    }

    private static void Head(MeshBuilder b, Color cap)
    {
        b.Prism(new Vector3(0, ShoulderY, 0), 0.06f, 0.06f, 6, Skin);
        // The centre lands at y 1.07. The bobble, 0.2 higher and 0.05 in radius, then tops the
        // figure out at 1.32.
        var centre = new Vector3(0, ShoulderY + 0.17f, 0);
        b.Ball(centre, new Vector3(0.14f, 0.15f, 0.14f), Skin, 8, 5);
        // beard over the jaw, eyes above it
        b.Box(centre + new Vector3(0, -0.15f, 0.05f), new Vector3(0.22f, 0.12f, 0.12f), Beard);
        b.Box(centre + new Vector3(-0.05f, 0.02f, 0.13f), new Vector3(0.03f, 0.03f, 0.02f), ShowcasePalette.DarkGrey);
        b.Box(centre + new Vector3(0.05f, 0.02f, 0.13f), new Vector3(0.03f, 0.03f, 0.02f), ShowcasePalette.DarkGrey);
        b.Frustum(centre + new Vector3(0, 0.04f, 0), 0.15f, 0.1f, 0.12f, 8, cap);
        b.Ball(centre + new Vector3(0, 0.2f, 0), new Vector3(0.05f), ShowcasePalette.HeadWhite, 6, 4);
    }
}
