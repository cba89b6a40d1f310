-- What a dungeon run and an arena fight share: setting out from a world map, the result, and the way back.

local link = require "server.link"
local screens = require "ui.screens"
local travel = require "game.travel"
local world = require "game.world"

local outing = {}

local function close_screens()
    screens.close_all("dialog")
    screens.close("RunStatus")
    screens.close("RunControls")
end

--- Nothing can be pressed until the fight begins.
function outing.set_out()
    world.keep_current_place()
    close_screens()
    screens.block_input(true)
end

--- Has auto-battle walk the map's way points from the first again.
function outing.restart_route()
    world.battle().autoBattleAgent.finished = false
    world.battle().dungeonCtrl.curWayPoint = 0
end

--- Stops everyone, has the server run `settle`, and shows `result` { is_won, message, on_again, on_leave } with the
--- prizes that it answers.
function outing.finish(result, settle)
    local battle = world.battle()
    battle.autoBattleAgent:SetSate(Native.AutoState.None)
    battle:EnableJoystick(false)
    battle:ForcePlayerIdle(false)
    battle:ForceMonsterIdle()
    battle:ForceEnemyPlayerIdle()

    screens.close_all("dialog")
    screens.block_input(true)
    link.request(settle, function(prizes)
        if world.is_entered() then
            screens.block_input(false)
            screens.open("RunResult", result, prizes)
        end
    end)
end

--- The switch of maps also ends the client's dungeon or arena.
function outing.go_home()
    close_screens()
    local scene_data = world.battle().sceneData
    scene_data.fubenPosInfo = nil
    travel.switch_map(scene_data.mainMapPosInfo.mapId, scene_data.mainMapPosInfo.pos)
end

return outing
