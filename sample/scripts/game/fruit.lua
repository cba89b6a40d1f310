-- The way into the fruit game and back. The game is the client's, and its template content/Fruit/XiGuaGame.prefab.

local curtain = require "ui.curtain"
local events = require "core.events"
local hold = require "game.hold"
local screens = require "ui.screens"
local sound = require "game.sound"
local text = require "core.text"
local timers = require "core.timers"
local world = require "game.world"

-- The client gives the template back under this very key.
local TEMPLATE = "XiGuaGame"

local LISTEN_SECONDS = 0.05

-- Where the game offers to leave, while it does.
local LEAVE_BUTTONS = { "UI/BtnQuit", "UI/EndPanel/BoxAbleQuit/BtnQuit" }

local CAPTIONS = {
    ["UI/Hint"] = "Drag a fruit and let go. Two alike make a bigger one!",
    ["UI/BtnQuit/Text"] = "Leave",
    ["UI/EndPanel/BoxAbleQuit/BtnQuit/Text"] = "Leave",
    ["UI/EndPanel/BoxAbleQuit/BtnRestart/Text"] = "Play again",
    ["UI/EndPanel/BoxUnAbleQuit/BtnRestart/Text"] = "Try again",
}

local fruit = {}

local heard_score = 0

local function hold_world(is_held)
    hold.set("fruit game", is_held)
    screens.block_input(is_held)
    world.battle():EnableJoystick(not is_held)
end

local function begin(template)
    local root = template:Instantiate().Transform
    for path, caption in pairs(CAPTIONS) do
        root:Find(path):GetComponent("WorldText").Text = text.get(caption)
    end
    screens.close_all("hud")
    curtain.open()
end

local function return_to_world()
    hold_world(false)
    screens.open("Hud")
end

local function report_failure()
    return_to_world()
    curtain.open()
    screens.toast(text.get("The orchard is closed today."))
end

--- The game tells the scripts nothing while it runs, so its sounds follow the score.
local function sound_merges()
    local game = Native.FruitGame.BigWatermelonMgr.Instance
    local score = game and game:IsAlive() and game.IntScore or 0
    if score > heard_score then
        sound.play(game.IsPause and game.isSucceed and "fanfare" or "chime")
    end
    heard_score = score
end

function fruit.open()
    hold_world(true)
    curtain.close(function()
        Native.SysMixGame.ResModule.LoadGoAsync(TEMPLATE, begin, report_failure)
    end)
end

--- The back key leaves the game whenever its own "Leave" would. Answers whether the game is running, so that the key
--- does nothing else while it does.
function fruit.back()
    local game = Native.FruitGame.BigWatermelonMgr.Instance
    if not (game and game:IsAlive()) then
        return false
    end
    for _, path in ipairs(LEAVE_BUTTONS) do
        local button = game.Transform:Find(path)
        if button and button.SceneObject.IsActive then
            game:QuitGame()
            break
        end
    end
    return true
end

events.on("fruit_game_left", return_to_world)
timers.every(LISTEN_SECONDS, sound_merges)

return fruit
