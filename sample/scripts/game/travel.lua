-- The three ways to move the party: a switch of maps behind the curtain, an animated teleport, and a fast one.
-- Emits "map_entered" (map id) whenever the party has been fielded on a map.

local curtain = require "ui.curtain"
local events = require "core.events"
local player = require "server.player"
local screens = require "ui.screens"
local text = require "core.text"
local world = require "game.world"

local LOAD_IS_LATE = 1

local travel = {}

--- The player may travel at will on world maps. The prologue, a dungeon and the arena have their own ways out.
function travel.is_possible()
    return world.is_running() and world.is_on_world_map() and not player.is_in_prologue()
end

--- Goes to another map: to `position`, or to the map's starting point.
function travel.switch_map(map_id, position)
    Native.BattleEvent.OnSwitchMap(map_id, position or Native.Vector2.Zero, position == nil)
end

--- The heroes vanish one by one, the camera flies to `position` on the same map, and they reappear.
function travel.teleport(position, on_arrived)
    world.battle():Teleport(position, on_arrived)
end

--- Puts the party on the current map's starting point at once.
function travel.recall()
    world.battle():FastTeleport(Native.Vector2.Zero, world.map_id())
end

--- The client is about to switch maps, and waits until the scripts have hidden the old one.
function travel.depart(map_id, position, use_starting_point)
    curtain.close(function()
        Native.BattleEvent.ReadyToSwitchMap(map_id, position, use_starting_point)
    end)
end

function travel.arrive(map_id)
    -- The client goes on without a hero whose model did not load, but a party of none can neither fight nor fall.
    if world.battle().locateManager.playerGroupCtrl.heros.Count == 0 then
        return travel.report_failure(map_id)
    end

    events.emit("map_entered", map_id)
    curtain.open(Native.BattleEvent.SwitchMapFinished)
end

function travel.report_failure(map_id, reason)
    if reason == LOAD_IS_LATE then
        screens.toast(text.get("The road is longer than usual..."))
        return
    end

    curtain.open()
    screens.block_input(false)
    screens.confirm({
        is_vital = true,
        title = text.get("The way is blocked"),
        message = text.get("Map {0} could not be loaded.", map_id),
        yes = text.get("Try again"),
        no = text.get("Quit"),
        on_yes = function()
            world.battle():ReloadMap()
        end,
        on_no = Native.CS4Lua.ApplicationQuit,
    })
end

function travel.set_teleporting(is_teleporting)
    screens.block_input(is_teleporting)
end

return travel
