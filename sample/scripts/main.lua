-- The first script that runs. It hands the client its way into the scripts, then brings up the title screen.

local events = require "core.events"
local flow = require "game.flow"
local save = require "server.save"
local screens = require "ui.screens"
local timers = require "core.timers"

-- These work by listening to events.
require "game.hold"
require "game.tutorial"
require "server.journal"
require "ui.backdrop"

Native.RedPointComponent.redPointHandler = require "ui.red_points"

-- The client prints a script's stack through this global.
Debug = { LogError = Native.Log.Error }

Native.LuaManager.Instance:Inject({
    vendor = {},
    lua_logic_api = require "api.init",
    require_file = require,
    get_ui_name = screens.module_name,
    init = flow.boot,
    update = function()
        timers.update()
        save.flush()
    end,
    message = events.relay("message"),
    on_pause = events.relay("app_paused"),
    on_focus = events.relay("app_focused"),
    ondestroy = function()
        events.emit("quitting")
        save.flush()
        screens.shut_down()
    end,
})
