-- The game's outermost course: launch screen, title, world, and back.

local account = require "game.account"
local assets = require "core.assets"
local connection = require "game.connection"
local curtain = require "ui.curtain"
local fruit = require "game.fruit"
local screens = require "ui.screens"
local player = require "server.player"
local settings = require "game.settings"
local sound = require "game.sound"
local text = require "core.text"
local world = require "game.world"

local BOOT_SCENE = "Boot"
local TITLE_SCENE = "Assets/Content/Scenes/Title.scene"

local flow = {}

function flow.boot()
    Native.SysMixGame.ResModule.InitPrefabPool()
    settings.start_up()
    sound.start_up()
    connection.start_up()
    account.log_in()
    screens.start_up(function()
        screens.open_then("Title", function()
            Native.UILaunchLoading.CloseWin()
        end)
    end)
end

function flow.enter_world()
    curtain.close(function()
        screens.close_all()
        world.enter()
    end)
end

function flow.show_title()
    curtain.close(function()
        world.leave()
        screens.block_input(false)
        screens.close_all()
        assets.load_scene(TITLE_SCENE, function()
            screens.open_then("Title", function()
                curtain.open()
            end)
        end)
    end)
end

-- The prologue begins again if it is left half-way, so only a journey past it is kept.
local function what_is_kept()
    return text.get(player.is_in_prologue() and "The road will wait for you." or "Your journey is saved as you go.")
end

function flow.offer_quit()
    screens.confirm({
        title = text.get("Leave so soon?"),
        message = what_is_kept(),
        yes = text.get("Quit"),
        no = text.get("Stay"),
        on_yes = Native.CS4Lua.ApplicationQuit,
    })
end

--- A restart boots the client afresh, which is also when it looks for an update.
function flow.offer_restart()
    screens.confirm({
        title = text.get("Restart the game?"),
        message = what_is_kept(),
        yes = text.get("Restart"),
        no = text.get("Stay"),
        on_yes = function()
            Native.Framework.GameFramework.Instance:RestartGame(BOOT_SCENE)
        end,
    })
end

--- The back key leaves the fruit game or closes the top dialog; with neither open, it asks before quitting.
function flow.go_back()
    if fruit.back() then
        return
    end
    if screens.is_started() and not screens.back() then
        flow.offer_quit()
    end
end

return flow
