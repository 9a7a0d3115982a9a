using System.Numerics;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;

namespace Hexborough.Game.Scene;

// The camera rig, its movement area, the selection marker and the capital's salute.
public sealed partial class GameScene
{
    private void BuildCamera(WorldTemplates templates)
    {
        colliderForCamera = scene.CreateObject("Camera Area");
        // never hit by touches or tile searches
        colliderForCamera.layer = Layers.IgnoreRaycast;
        colliderForCamera.AddComponent<BoxCollider>();

        cameraRig = scene.CreateObject("Camera Rig");
        // the camera looks at a point 30 units ahead of the rig: the capital is centred
        cameraRig.transform.position = new Vector3(0f, 0f, -30f);
        var pinch = cameraRig.AddComponent<PinchCameraController>();
        var drag = cameraRig.AddComponent<DragCameraController>();
        GameObject cameraGo = scene.CreateObject("Main Camera", cameraRig.transform);
        var camera = cameraGo.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.backgroundColor = kit.Colors.Sky;
        scene.mainCamera = camera;
        pinch.camera = camera;
        pinch.zoom = content.sceneValues.defaultCountZoom;
        drag.pinch = pinch;
        drag.area = colliderForCamera.GetComponent<BoxCollider>();
        cameraRig.AddComponent<CameraController>().innerCamera = cameraGo;

        levelController.pinchCamera = pinch;
        levelController.transformCamera = cameraRig.transform;
        // centre to corner: the tiles' centres lie one spacing apart across an edge
        levelController.tileRadius = content.map.spacing / MathF.Sqrt(3f);
        levelController.colliderForCamera = colliderForCamera;
        levelController.templateSelected = templates.marker;
        levelController.saluteCapital = templates.fireworks;

        openAllTilesController = levelController.gameObject.AddComponent<OpenAllTilesController>();
    }
}
