// The client's subsystems all call one another and all stand on the host, so they share one set of usings.
global using System;
global using System.Collections.Generic;
global using Framework;
global using GameBase;
global using GameRes;
global using Orvel;
global using Orvel.Util;
global using SysBase;
global using SysBase.Load;
global using SysMixGame;
global using Wayfarer.Core;
global using Wayfarer.Host;
global using Wayfarer.Host.Lua;
global using Wayfarer.Host.Packages;
global using Wayfarer.Presentation;
global using Wayfarer.Scripting;
global using Utils = Wayfarer.Core.Utils;
