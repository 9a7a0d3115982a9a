/*
 * Builds a camera rig in a scene that has no main camera and leaves any other scene untouched. The
 * rig carries the pinch and drag controllers, with the camera as its child, and the drag
 * controller is given a box collider as its area.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.Window.Host;

/// <summary>A camera rig for scenes that bring none, so the window always shows the map.</summary>
public static class FallbackCamera
{
    public static void EnsureCamera(Scene scene, ILogSink log)
    {
        if (scene.mainCamera != null)
            return;
        log.Log("Window: the scene has no main camera; using the window's own rig over the capital");
        scene.Build(() =>
        {
            GameObject rig = scene.CreateObject("Window Camera Rig");
            // The same point as the drag area's below, so the rig starts in the middle of it.
            rig.transform.position = new Vector3(0f, 0f, -30f);
            var pinch = rig.AddComponent<PinchCameraController>();
            var drag = rig.AddComponent<DragCameraController>();
            GameObject cam = scene.CreateObject("Window Camera", rig.transform);
            Camera camera = cam.AddComponent<Camera>();
            camera.backgroundColor = scene.ui.theme.Colors.Sky;
            pinch.camera = camera;
            drag.pinch = pinch;
            GameObject area = scene.CreateObject("Window Camera Area");
            var box = area.AddComponent<BoxCollider>();
            box.size = new Vector3(60f, 200f, 70f);
            area.transform.position = new Vector3(0f, 0f, -30f);
            drag.area = box;
            scene.mainCamera = camera;
            // Comes last, once the controller has its camera and the scene its main camera.
            pinch.Apply();
        });
    }
}
