/*
 * Holds the touch bindings as JSON text that the Controls constructor parses. It defines four
 * maps, Vantor, Brimlet, Tesselon and Coilrun; the Ricolet scene has none of its own and reads
 * touches through the Tesselon map. The first three maps bind the touch0 control, while Coilrun
 * binds primaryTouch. Controls finds maps and actions by their names, so the names here and the
 * strings there have to change together.
 */
namespace Quillon;

/// <summary>The embedded input description: one action map per touch-driven game.</summary>
public static class ControlsDescription
{
    /// <summary>
    /// Most actions use a OneModifier composite: a composite row followed by its two parts, the
    /// press as modifier and the position or whole touch as binding. The parts belong to the
    /// composite row before them, so keep the three together and in order. The press gates the
    /// value, which lets ControlsManager read a screen position when an action starts and treat its
    /// cancelling as the finger lifting. A binding points to its action by name, so renaming an
    /// action means changing its bindings too, including the trailing space of "Puzzle Touch ". The
    /// closing quotes set the indentation stripped from each line.
    /// </summary>
    public const string Json = """
        {
            "name": "Controls",
            "maps": [
                {
                    "name": "Vantor",
                    "id": "e5e13446-f4ae-435c-9fd1-e7dfa5d9019f",
                    "actions": [
                        {
                            "name": "Arrow Touch",
                            "type": "Button",
                            "id": "2c98a4f3-d3f7-41cf-a41a-1a73f9be2f12",
                            "expectedControlType": "Button",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": false
                        }
                    ],
                    "bindings": [
                        {
                            "name": "Touch",
                            "id": "cc33c770-0bb6-4df0-ae1e-44476ea043f6",
                            "path": "OneModifier",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Arrow Touch",
                            "isComposite": true,
                            "isPartOfComposite": false
                        },
                        {
                            "name": "modifier",
                            "id": "bfe87395-df85-4535-9c85-dedbe9b72a1f",
                            "path": "<Touchscreen>/touch0/press",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Arrow Touch",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "binding",
                            "id": "8c3aac4f-e778-4daf-afb4-fb22dcd9711b",
                            "path": "<Touchscreen>/touch0/position",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Arrow Touch",
                            "isComposite": false,
                            "isPartOfComposite": true
                        }
                    ]
                },
                {
                    "name": "Brimlet",
                    "id": "34231197-7cdd-4730-b70d-864e37a42d27",
                    "actions": [
                        {
                            "name": "Glass Touch",
                            "type": "Button",
                            "id": "f04b49fb-769e-4d3f-bf4c-fae71dfa1bfc",
                            "expectedControlType": "Button",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": false
                        }
                    ],
                    "bindings": [
                        {
                            "name": "Touch",
                            "id": "4b59b9be-6ee8-49ad-aafc-0ce3c218c2c5",
                            "path": "OneModifier",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Glass Touch",
                            "isComposite": true,
                            "isPartOfComposite": false
                        },
                        {
                            "name": "modifier",
                            "id": "15dd0951-a5d6-4ff6-a58c-2e640042ac0d",
                            "path": "<Touchscreen>/touch0/press",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Glass Touch",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "binding",
                            "id": "6556facb-772e-4177-98a3-ef0054770291",
                            "path": "<Touchscreen>/touch0/position",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Glass Touch",
                            "isComposite": false,
                            "isPartOfComposite": true
                        }
                    ]
                },
                {
                    "name": "Tesselon",
                    "id": "65ad3f91-fb9d-4aa0-aa24-efaaedde1fc0",
                    "actions": [
                        {
                            "name": "Puzzle Touch Position",
                            "type": "Button",
                            "id": "d798676d-4261-427f-98bd-4d1a8d7bc4d0",
                            "expectedControlType": "Button",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": false
                        },
                        {
                            "name": "Puzzle Touch ",
                            "type": "Value",
                            "id": "7b04f6b0-f23c-4b51-b3bd-4de11101111c",
                            "expectedControlType": "",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": true
                        }
                    ],
                    "bindings": [
                        {
                            "name": "Touch Position",
                            "id": "baa1f0e8-aa64-4c5e-8abc-f98ff5f942b0",
                            "path": "OneModifier",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Puzzle Touch Position",
                            "isComposite": true,
                            "isPartOfComposite": false
                        },
                        {
                            "name": "modifier",
                            "id": "2a22ed8e-67b7-4f58-b94b-a593ba085375",
                            "path": "<Touchscreen>/touch0/press",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Puzzle Touch Position",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "binding",
                            "id": "b81b1a02-dc72-402f-8277-98f44ed09eac",
                            "path": "<Touchscreen>/touch0/position",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Puzzle Touch Position",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "Touch",
                            "id": "11ede6b4-e670-40a4-a4a6-e5bcc93112dc",
                            "path": "OneModifier",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Puzzle Touch ",
                            "isComposite": true,
                            "isPartOfComposite": false
                        },
                        {
                            "name": "modifier",
                            "id": "9d824be9-f778-43a5-80ac-7ca67d1b1b6f",
                            "path": "<Touchscreen>/touch0/press",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Puzzle Touch ",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "binding",
                            "id": "76bb0b9c-680e-4df5-9921-49265a59b268",
                            "path": "<Touchscreen>/touch0",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Puzzle Touch ",
                            "isComposite": false,
                            "isPartOfComposite": true
                        }
                    ]
                },
                {
                    "name": "Coilrun",
                    "id": "02ee7271-696b-417a-ad64-1be996a2cd44",
                    "actions": [
                        {
                            "name": "Ball Touch Position",
                            "type": "Button",
                            "id": "f13157ac-21c3-4f03-859b-a09829e84b2d",
                            "expectedControlType": "Button",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": false
                        },
                        {
                            "name": "Ball Touch",
                            "type": "Value",
                            "id": "ae499009-2e3a-42fe-847a-03e996a2b60b",
                            "expectedControlType": "",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": true
                        },
                        {
                            "name": "Ball Touch Delta",
                            "type": "PassThrough",
                            "id": "2ceea7fd-a6ae-4717-bc80-6a85f99928cc",
                            "expectedControlType": "Vector2",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": false
                        }
                    ],
                    "bindings": [
                        {
                            "name": "Touch Position",
                            "id": "e5ee188f-bb59-400c-9f57-10b490024138",
                            "path": "OneModifier",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Ball Touch Position",
                            "isComposite": true,
                            "isPartOfComposite": false
                        },
                        {
                            "name": "Modifier",
                            "id": "70fa4a7c-c4d0-44c8-a509-7bf526456852",
                            "path": "<Touchscreen>/primaryTouch/press",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Ball Touch Position",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "Binding",
                            "id": "34727018-a35a-4fe6-bdf2-a8b5c1cc6a67",
                            "path": "<Touchscreen>/primaryTouch/position",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Ball Touch Position",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "Touch",
                            "id": "cab403d1-3b27-406f-90a0-2769c00966b0",
                            "path": "OneModifier",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Ball Touch",
                            "isComposite": true,
                            "isPartOfComposite": false
                        },
                        {
                            "name": "modifier",
                            "id": "0082761f-e9b8-4ddb-bed4-116b08d79c3c",
                            "path": "<Touchscreen>/primaryTouch/press",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Ball Touch",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "binding",
                            "id": "e04b69c5-a40a-4c8b-8465-1d866b6c88d6",
                            "path": "<Touchscreen>/primaryTouch",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Ball Touch",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "",
                            "id": "7609e663-9843-4a2c-97b9-693e657b9d72",
                            "path": "<Touchscreen>/primaryTouch/delta",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Ball Touch Delta",
                            "isComposite": false,
                            "isPartOfComposite": false
                        }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;
}
